/*
 * Drives the profile card through the menu rig and checks what a click leaves in the stored
 * preferences, on the card and on the main menu. Open builds the rig, with preferences of the
 * test's choice, and brings the card up; Screen then fetches its component, and clicks go through
 * rig.Do. The name rule is also tested alone, without a menu. The last test leaves the card and
 * covers the simpler flag list found under the rank panel.
 */
using Blackline.Engine.UI;
using Blackline.Game.Profile;
using Blackline.Game.State;
using Blackline.Game.Tests.Menus;
using static Blackline.Game.Profile.PlayerProfileCustomizationScreen;

namespace Blackline.Game.Tests.Profile;

/// <summary>The profile card of the game's own main menu: avatars, flags, the done button's refusals and the name.</summary>
public class ProfileScreenTests
{
    /// <summary>
    /// Columns are the stored avatar, the step, the avatar then shown, and whether the previous and
    /// next buttons stay usable. Ids run from 0 to 4: from 3 a step on gives 4 and greys out next,
    /// and from 4 the same step stays at 4.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool> AvatarSteps => new()
    {
        { 3, Next, 4, true, false },
        { 1, Previous, 0, false, true },
        { 2, Next, 3, true, true },
        { 4, Next, 4, true, false },
        { 0, Previous, 0, false, true },
    };

    /// <summary>
    /// Columns are the stored flag, the typed name, the privacy tick, the expected warning and the
    /// index of the lit hint, with -1 for no flag and no hint. The first row fails on all three
    /// counts and must still warn of the flag alone, which pins the order.
    /// </summary>
    public static TheoryData<int, string, bool, string?, int> DoneCases => new()
    {
        { -1, string.Empty, false, NoFlagWarning, FlagHint },
        { -1, "Kestrel", true, NoFlagWarning, FlagHint },
        { 0, string.Empty, true, NoNameWarning, NameHint },
        { 0, " \t\u0007 ", true, NoNameWarning, NameHint },
        { 0, "Kestrel", false, NoPrivacyWarning, PrivacyHint },
        { 0, "Kestrel", true, null, -1 },
    };

    [Theory]
    [MemberData(nameof(AvatarSteps))]
    public void The_avatar_steps_stop_at_both_ends_and_grey_out_the_buttons_that_lead_past_them(int stored, int step, int shown, bool previousUsable, bool nextUsable)
    {
        var rig = Open(p => p.SetInt(PrefKeys.PlayerIconID, stored));
        var screen = Screen(rig);
        rig.Do(_ => screen.SetPlayerAvatar(step));
        Assert.Equal(shown, screen.selectedAvatarID);
        Assert.Equal(shown, rig.T.Prefs.GetInt(PrefKeys.PlayerIconID));
        Assert.Same(rig.Menu.playerIcons[shown], screen.pPlayerIcon!.Sprite);
        Assert.Equal((previousUsable, nextUsable), (screen.profileBtnHandlers[Previous]!.Interactable, screen.profileBtnHandlers[Next]!.Interactable));
    }

    [Fact]
    public void A_chosen_flag_is_stored_marked_alone_and_shown_on_the_card_and_on_the_menu()
    {
        var rig = Open();
        var screen = Screen(rig);
        rig.Do(_ => screen.BtnOnSelectCountry(7));
        Assert.Equal(7, rig.T.Prefs.GetInt(PrefKeys.SelectedFlagID));
        Assert.Same(rig.Menu.flagsSprites[7], screen.pSelectedFlag!.Sprite);
        Assert.Same(rig.Menu.flagsSprites[7], rig.Menu.selectedPlayerFlag!.Sprite);
        Assert.Equal([7], Marked(screen));
        Assert.True(screen.flagHolder.Length >= 40, $"{screen.flagHolder.Length} flags");
        Assert.All(screen.flagHolder, cell => Assert.NotEqual(string.Empty, cell!.Transform.GetChild(CellName).GameObject.GetComponent<Text>()!.Value));

        // Opened again, the card shows the stored flag, and a stored "none" hides it.
        rig.Do(m => m.BtnOnBackClickGeneric());
        rig.Do(m => m.BtnOnPlayerProfileIconClick());
        Assert.Equal([7], Marked(screen));
        rig.Do(m => m.BtnOnBackClickGeneric());
        // The preference is changed while the card is closed, so it is the next opening that has
        // to pick it up.
        rig.T.Prefs.SetInt(PrefKeys.SelectedFlagID, -1);
        rig.Do(m => m.BtnOnPlayerProfileIconClick());
        Assert.Empty(Marked(screen));
        Assert.False(screen.pSelectedFlag.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(DoneCases))]
    public void Done_refuses_in_order_flag_name_privacy_and_stores_the_name_either_way(int flag, string name, bool ticked, string? warning, int hint)
    {
        var rig = Open(p =>
        {
            p.SetInt(PrefKeys.SelectedFlagID, flag);
            p.SetInt(PrefKeys.IsChecked, ticked ? 1 : 0);
        });
        var screen = Screen(rig);
        rig.Do(_ => screen.playerNameIF!.Text = name);
        rig.Do(_ => screen.BtnOnDoneClick());
        // The name is stored in its cleaned form even when done refuses, so a name of blanks and a
        // bell character ends up as an empty string.
        Assert.Equal(PlayerNameRule.Clean(name), rig.T.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal(warning is not null, rig.Menu.IsShown(MenuPanels.Profile));
        Assert.Equal(warning is not null, screen.warningTM!.GameObject.ActiveSelf);
        if (warning is not null)
        {
            Assert.Equal(warning, screen.warningTM.Value);
        }

        // Comparing the whole list of lit indexes also catches a second or leftover hint; a hint
        // of -1 expects an empty list.
        Assert.Equal(hint < 0 ? [] : [hint], Enumerable.Range(0, screen.handsT.Length).Where(i => screen.handsT[i]!.ActiveSelf));
    }

    [Fact]
    public void Unticking_the_privacy_box_is_stored_and_done_then_asks_for_it()
    {
        var rig = Open();
        var screen = Screen(rig);
        Assert.True(screen.tick!.ActiveSelf, "the first run ticks the box");
        // The handler is a toggle: this click clears the tick that the first run set, and the same
        // call further down sets it again.
        rig.Do(_ => screen.BtnOnPrivacyPolicyAccept());
        Assert.Equal(0, rig.T.Prefs.GetInt(PrefKeys.IsChecked));
        Assert.False(screen.tick.ActiveSelf);
        // Privacy is the last of the three checks, so reaching its warning shows that flag and
        // name already pass on a first run.
        rig.Do(_ => screen.BtnOnDoneClick());
        Assert.Equal(NoPrivacyWarning, screen.warningTM!.Value);
        rig.Do(_ => screen.BtnOnPrivacyPolicyAccept());
        Assert.Equal(1, rig.T.Prefs.GetInt(PrefKeys.IsChecked));
        Assert.False(screen.warningTM.GameObject.ActiveSelf, "ticking takes the warning and the hints away");
        Assert.DoesNotContain(screen.handsT, h => h!.ActiveSelf);
    }

    [Fact]
    public void Closing_by_back_stores_the_name_in_the_field_and_puts_it_on_the_menu()
    {
        var rig = Open();
        var screen = Screen(rig);
        Assert.Equal(rig.T.Prefs.GetString(PrefKeys.PlayerName), screen.playerNameIF!.Text);
        rig.Do(_ => screen.playerNameIF.Text = "  Night Owl  ");
        // Leaving by back cleans the name as done does: the two spaces at each end are gone both
        // in the store and on the menu.
        rig.Do(m => m.BtnOnBackClickGeneric());
        Assert.False(rig.Menu.IsShown(MenuPanels.Profile));
        Assert.Equal("Night Owl", rig.T.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal("Night Owl", rig.Menu.playerNameTag!.Value);
    }

    [Fact]
    public void Typing_into_the_name_field_keeps_printable_characters_up_to_sixteen()
    {
        var rig = Open();
        var screen = Screen(rig);
        var ui = rig.T.World.GetSystem<UiSystem>();
        rig.Do(_ =>
        {
            // The field is emptied first so that the expected text comes from the typed characters
            // alone, and it is activated to receive them.
            screen.playerNameIF!.Text = string.Empty;
            screen.playerNameIF.ActivateInputField();
        });
        // The bell and the tab are dropped and do not count towards the limit: Ab, c and
        // Defghijklmnop make sixteen, and qrstu is cut off.
        ui.Input = new UiInput { Typed = "Ab\u0007c\tDefghijklmnopqrstu" };
        rig.T.Step();
        ui.Input = default;
        rig.T.Step();
        Assert.Equal("AbcDefghijklmnop", screen.playerNameIF!.Text);
    }

    /// <summary>
    /// Spaces are trimmed after the cut as well: the sixteenth character of "Fifteen letters  X" is
    /// a space, so fifteen remain. The emoji goes as a whole surrogate pair, and the space it
    /// leaves at the end is trimmed too.
    /// </summary>
    [Theory]
    [InlineData("  Kestrel  ", "Kestrel")]
    [InlineData("Ab\u0007c\n", "Abc")]
    [InlineData("\u200BZero\u200Dwidth", "Zerowidth")]
    [InlineData("Night\u00A0Owl", "Night Owl")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("Fifteen letters  X", "Fifteen letters")]
    [InlineData("Smile \uD83D\uDE00", "Smile")]
    [InlineData(" \t\r\n ", "")]
    [InlineData("Élan-Vital_9", "Élan-Vital_9")]
    public void A_name_keeps_printable_characters_without_spaces_at_its_ends_and_at_most_sixteen(string typed, string stored) =>
        Assert.Equal(stored, PlayerNameRule.Clean(typed));

    [Fact]
    public void The_simple_flag_list_stores_the_flag_marks_the_first_choice_and_goes_home()
    {
        var rig = new MenuRig();
        rig.Do(m => m.BtnOnRankClick());
        CountrySelectionScreenHandler handler;
        using (rig.T.Enter())
        {
            // The search includes inactive objects because opening the rank panel need not show
            // this list; the test then switches it on itself.
            handler = rig.Menu.screen[MenuPanels.Rank]!.GetComponentInChildren<CountrySelectionScreenHandler>(includeInactive: true)!;
            handler.GameObject.SetActive(true);
        }

        Assert.Equal(0, rig.T.Prefs.GetInt(PrefKeys.Mmt));
        rig.Do(_ => handler.OnFlagClick(12));
        Assert.Equal(12, rig.T.Prefs.GetInt(PrefKeys.SelectedFlagID));
        Assert.Equal(1, rig.T.Prefs.GetInt(PrefKeys.Mmt));
        Assert.Same(rig.Menu.flagsSprites[12], rig.Menu.selectedPlayerFlag!.Sprite);
        Assert.False(handler.GameObject.ActiveSelf);
        Assert.Equal([MenuPanels.Home], rig.Shown);
    }

    private static MenuRig Open(Action<Engine.Storage.IPreferenceStore>? stored = null)
    {
        var rig = new MenuRig(stored);
        rig.Do(m => m.BtnOnPlayerProfileIconClick());
        Assert.True(rig.Menu.IsShown(MenuPanels.Profile));
        return rig;
    }

    private static PlayerProfileCustomizationScreen Screen(MenuRig rig) =>
        rig.Menu.screen[MenuPanels.Profile]!.GetComponent<PlayerProfileCustomizationScreen>()!;

    /// <summary>
    /// Collects the ids of the cells whose mark is active, in ascending order; a cell's position in
    /// flagHolder is its flag id.
    /// </summary>
    private static int[] Marked(PlayerProfileCustomizationScreen screen) =>
        [.. Enumerable.Range(0, screen.flagHolder.Length).Where(i => screen.flagHolder[i]!.Transform.GetChild(CellMark).GameObject.ActiveSelf)];
}
