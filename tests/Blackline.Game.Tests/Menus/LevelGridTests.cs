/*
 * Exercises three menu selectors on small hand-built object trees instead of the real menu scene:
 * the paged mission grid, the environment level grid and the environment picker with prices. Each
 * test stores progress or coins first, wires up the component's fields, and then activates the
 * object or clicks. For the grids that order matters, as they read the stored progress when they
 * are activated, so their object stays inactive until it is fully wired. Progress beyond the last
 * button must be held to the last one.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The paged mission grid, the environment level grid and the paid environment picker.</summary>
public class LevelGridTests
{
    private const int ButtonsPerPage = 26;

    /// <summary>
    /// The page is the stored mission index divided by 26 in whole numbers, held to the last page.
    /// 25 gives page 0 with 26 buttons open, 26 gives page 1 with 27 open, and 77 gives page 2 with
    /// all 78 open. 500 also ends on page 2 with 78 open.
    /// </summary>
    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(0, 0)]
    [InlineData(77, 2)]
    [InlineData(500, 2)]
    public void The_paged_grid_opens_on_the_page_of_the_furthest_mission_and_opens_the_buttons_up_to_it(int reached, int page)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.LevelCount, reached);
        using var scope = t.Enter();
        var grid = Grid(pages: 3);
        grid.GameObject.SetActive(true);

        Assert.Equal(page, grid.countScreenIndex);
        // Comparing the list of active pages with a single index shows at once that the right page
        // is up and that no other page is.
        Assert.Equal([page], Enumerable.Range(0, grid.screen.Count).Where(i => grid.screen[i].ActiveSelf));
        var open = grid.btnLevels.Count(b => b.Interactable);
        Assert.Equal(Math.Min(reached + 1, 3 * ButtonsPerPage), open);
        // The count alone would pass with gaps, so this also requires the open buttons to be the
        // first ones in order.
        Assert.True(grid.btnLevels.Take(open).All(b => b.Interactable));
        // Buttons are named from 1 and the numbering runs on across pages, so index 26, the first
        // on the second page, is named 27.
        Assert.Equal("27", grid.btnLevels[26].Name);
        Assert.Equal(page == 0, !grid.screenBtns[EpisodeMissionSelectionScript.PreviousPage]!.Interactable);
    }

    [Fact]
    public void The_page_last_shown_opens_next_time_and_closing_the_grid_empties_it()
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.LevelCount, 3);
        using var scope = t.Enter();
        var grid = Grid(pages: 3);
        grid.GameObject.SetActive(true);
        grid.BtnOnNextScreenClick();
        grid.BtnOnNextScreenClick();
        // Two steps forward from page 0 reach index 2, the last of three pages, where there is
        // nothing further to open.
        Assert.False(grid.screenBtns[EpisodeMissionSelectionScript.NextPage]!.Interactable);
        grid.GameObject.SetActive(false);
        // Closing has to empty the list and the count, or opening the grid again would add its
        // buttons to the old ones.
        Assert.Equal(0, grid.totalCount);
        Assert.Empty(grid.btnLevels);

        grid.GameObject.SetActive(true);
        // Stored progress of 3 belongs to page 0, so opening on page 2 shows that the page last
        // viewed wins over the furthest mission.
        Assert.Equal(2, grid.countScreenIndex);
    }

    /// <summary>
    /// The stored number counts open levels and is held between 1 and 42, and the highlighted index
    /// is one less. So 5 opens 5 and highlights index 4, 0 still opens the first level, and both 43
    /// and 99 end at 42 open with index 41 highlighted.
    /// </summary>
    [Theory]
    [InlineData(43, 41, 42)]
    [InlineData(5, 4, 5)]
    [InlineData(0, 0, 1)]
    [InlineData(99, 41, 42)]
    public void The_environment_grid_highlights_the_furthest_level_and_opens_as_many_as_stored(int stored, int highlighted, int open)
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.Env(1), stored);
        using var scope = t.Enter();
        // The holder has to exist before the grid is activated, since the grid puts the
        // highlighted level into its selectedMission.
        new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
        var panel = new GameObject("Levels");
        panel.SetActive(false);
        var grid = panel.AddComponent<LevelSelectionHandler>();
        grid.soloModeEnvTags = [PrefKeys.Env(1)];
        grid.btnLevels = [.. Enumerable.Range(0, LevelSelectionHandler.LevelCount).Select(i => panel.CreateChild("Level " + i).AddComponent<Button>())];
        grid.isSelectedLevels = [.. Enumerable.Range(0, LevelSelectionHandler.LevelCount).Select(i => panel.CreateChild("Mark " + i))];
        panel.SetActive(true);

        Assert.Equal(highlighted, MMDataPersistenceHolderScript.Instance!.selectedMission);
        Assert.Equal([highlighted], Enumerable.Range(0, LevelSelectionHandler.LevelCount).Where(i => grid.isSelectedLevels[i]!.ActiveSelf));
        Assert.Equal(open, grid.btnLevels.Count(b => b!.Interactable));
    }

    [Fact]
    public void A_paid_environment_with_too_few_coins_says_so_and_changes_nothing_and_the_price_is_charged_at_the_start()
    {
        var t = new TestWorld();
        t.Prefs.SetInt(PrefKeys.HaveCoins, 900);
        using var scope = t.Enter();
        var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
        var picker = new GameObject("Picker").AddComponent<EnvSelectionScript>();
        picker.envAmount = [500, 1000];
        picker.notEnoughCoins = new GameObject("Not enough coins");
        // The notice starts hidden so that finding it active later can be put down to the click.
        picker.notEnoughCoins.SetActive(false);
        picker.btnBorder = [new GameObject("Border 0"), new GameObject("Border 1")];

        // Environment 1 costs 1000 and the player holds 900, so the click is refused and the
        // selection, the amount to pay and the coins stay as they were.
        picker.BtnOnEnvClick(1);
        Assert.True(picker.notEnoughCoins.ActiveSelf);
        Assert.Equal((0, 0, 900), (holder.selectedEpisode, picker.playAmount, t.Prefs.GetInt(PrefKeys.HaveCoins)));

        // Environment 0 costs 500, which 900 covers. The click notes the price in playAmount, and
        // AmountTDMReduct is what takes it from the coins: 900 - 500 = 400.
        picker.BtnOnEnvClick(0);
        Assert.Equal((0, 500), (holder.selectedEpisode, picker.playAmount));
        Assert.True(picker.btnBorder[0]!.ActiveSelf);
        Assert.False(picker.btnBorder[1]!.ActiveSelf);
        picker.AmountTDMReduct();
        Assert.Equal(400, t.Prefs.GetInt(PrefKeys.HaveCoins));
    }

    // Pages of 26 buttons, each with the children the grid addresses: 0 highlight, 1 label, 2 caption, 3, 4, 5 lock.
    private static EpisodeMissionSelectionScript Grid(int pages)
    {
        // The children are addressed by position, so the order of the CreateChild calls below is
        // part of the setup and the two spares keep the lock at index 5.
        var template = new GameObject("Page");
        template.SetActive(false);
        for (var b = 0; b < ButtonsPerPage; b++)
        {
            var button = template.CreateChild("Button").AddComponent<Button>();
            button.GameObject.CreateChild("Highlight");
            button.GameObject.CreateChild("Label").AddComponent<Text>();
            button.GameObject.CreateChild("Caption").AddComponent<Text>();
            button.GameObject.CreateChild("Spare 3");
            button.GameObject.CreateChild("Spare 4");
            button.GameObject.CreateChild("Lock");
        }

        var root = new GameObject("Grid");
        // The root is returned inactive. The caller can still change things, and its
        // SetActive(true) is what builds the pages from the template.
        root.SetActive(false);
        var grid = root.AddComponent<EpisodeMissionSelectionScript>();
        grid.screenTemplate = template;
        grid.screenCount = pages;
        // The order must agree with the PreviousPage and NextPage indices by which the tests and
        // the grid reach these buttons.
        grid.screenBtns = [root.CreateChild("Previous").AddComponent<Button>(), root.CreateChild("Next").AddComponent<Button>()];
        return grid;
    }
}
