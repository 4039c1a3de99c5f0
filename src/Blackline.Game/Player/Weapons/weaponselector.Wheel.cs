/*
 * Builds a weapon wheel from the slots the rack holds and lets the player pick one while movement
 * input is off. `Start` calls `BuildWheel` once, and `Update` then calls `UpdateWheel` every frame
 * to open or close the wheel and move its cursor. A move only changes raw numbers; `WrapCursor`
 * must bring them back into range before `Paint` indexes with them and stores the slot in
 * `weaponIndex`. Closing hands that slot to `StartSelect`, the same path the other weapon switches
 * take.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Game.Player;

/// <summary>The weapon wheel on the "Inventory" button: rows of weapon pictures, moved with the movement axes.</summary>
public sealed partial class weaponselector
{
    /// <summary>The weapon slots of each wheel row, in order.</summary>
    private static readonly int[][] RowSlots =
    [
        [0, 1, 2, 3],
        [4, 5, 6, 7, 8],
        [9, 10, 11, 12],
        [13, 14, 15, 16, 17, 18, 32],
        [19, 20, 21, 22],
        [23, 24, 25, 26, 27, 28, 29],
        [30, 31],
    ];

    /// <summary>
    /// Least game time between two steps made with the movement axes; steps from the pointer don't
    /// wait for it.
    /// </summary>
    public float selectInterval = 2;
    public AudioClip? switchsound;
    public AudioClip? uiswitchsound;
    public AudioClip? uiswitchsound2;
    public AudioSource? myaudioSource;
    public AudioSource? myaudio;
    /// <summary>
    /// Indexed by weapon slot, like `Weapons`, not by wheel position.
    /// </summary>
    public Sprite?[] weaponsprites = [];
    public GameObject? weaponspriteprefab;
    public RectTransform? mycanvas;
    public Color selectColor = Color.White;
    public Color deselectColor = new(1f, 1f, 1f, 0.4f);
    public Color selectedrowColor = new(1f, 1f, 1f, 0.7f);
    public Vector2 selectedposition;
    public Vector2 vertical1;
    public Vector2 vertical2;
    public Vector2 horizontal1;
    public Vector2 horizontal2;

    private float nextselect = 2;
    private bool inventoryOn;
    /// <summary>
    /// `inventoryOn` as last handled; a difference between the two marks the one frame on which
    /// opening or closing takes effect.
    /// </summary>
    private bool oldinventoryOn;
    private List<int[]> categorieslist = [];
    private int currentrow;
    private int _wheelColumn;
    /// <summary>
    /// The hUI numbers index rows of `categorieslist`, the vUI numbers index columns of the current
    /// row.
    /// </summary>
    private int hUI1number;
    private int hUI2number;
    private int vUI1number;
    private int vUI2number;
    private Image? sUI;
    private Image? hUI1;
    private Image? hUI2;
    private Image? vUI1;
    private Image? vUI2;
    private int weaponIndex;

    [NonSerialized]
    private readonly WheelPointer _pointer = new();

    /// <summary>True while the wheel is open.</summary>
    public bool WheelOpen => inventoryOn;

    /// <summary>The slot under the wheel's cursor, brought up when the wheel closes.</summary>
    public int WheelSlot => weaponIndex;

    public void playSwithSound() => PlayerSound.OneShot(myaudioSource, switchsound, 1f);

    /// <summary>
    /// `sUI` is the last picture `BuildWheel` makes, so once it is set the other four exist too,
    /// which the `!` operators in `Paint` and `ShowPictures` rely on.
    /// </summary>
    private bool WheelBuilt => sUI is not null;

    private void BuildWheel()
    {
        // Rows keep only the slots the rack holds a weapon in and has a picture for, so no picture on the wheel
        // stands for nothing; a rack without pictures or a canvas has no wheel.
        categorieslist = [.. RowSlots.Select(row => row.Where(Holds).ToArray()).Where(row => row.Length > 0)];
        if (weaponspriteprefab is null || mycanvas is null || categorieslist.Count == 0)
        {
            return;
        }

        vUI1 = MakePicture(selectedrowColor, vertical1);
        vUI2 = MakePicture(selectedrowColor, vertical2);
        hUI1 = MakePicture(deselectColor, horizontal1);
        hUI2 = MakePicture(deselectColor, horizontal2);
        sUI = MakePicture(selectColor, selectedposition);
        currentrow = 0;
        _wheelColumn = 0;
        hUI1number = 1;
        hUI2number = 2;
        vUI1number = 1;
        vUI2number = 2;
        // The starting numbers 1 and 2 can lie past the end of a short list: with a single row
        // both become 0.
        WrapCursor();
        Paint();
        ShowPictures(false);
    }

    /// <summary>
    /// The length checks come first because either array may be shorter than the highest slot
    /// listed, 32.
    /// </summary>
    private bool Holds(int slot) => slot < weaponsprites.Length && slot < Weapons.Length && Weapons[slot] is not null;

    private Image MakePicture(Color tint, Vector2 position)
    {
        var go = Instantiate(weaponspriteprefab!, mycanvas!.Transform);
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.Color = tint;
        image.RectTransform.AnchoredPosition = position;
        return image;
    }

    private void UpdateWheel()
    {
        if (!WheelBuilt)
        {
            return;
        }

        var onLadder = playercontrol is { climbladder: true };
        // `canswitch` and the ladder block closing with this button as well as opening; the Fire1
        // close below doesn't check them.
        if (Input.GetButtonDown(InputNames.Inventory) && canswitch && !onLadder)
        {
            inventoryOn = !inventoryOn;
            PlayerSound.OneShot(myaudio, switchsound, 1f);
        }

        if (inventoryOn != oldinventoryOn)
        {
            oldinventoryOn = inventoryOn;
            _pointer.Reset();
            if (inventoryOn)
            {
                // The weapon in hand is put away on opening, so closing only has to bring one up.
                StartCoroutine(hidecurrentWeapon(currentweapon));
            }
            else
            {
                StartSelect(weaponIndex);
                // Keeps `SwitchWeaponWithIndex` in step: its next call compares with this slot and
                // puts this one away.
                isOnce = true;
                equipWeapon = weaponIndex;
            }
        }

        if (!inventoryOn)
        {
            ShowPictures(false);
            if (playercontrol is not null)
            {
                // Written on every frame the wheel is closed, so a false set elsewhere lasts only
                // until the next update.
                playercontrol.respondstoInput = true;
            }

            return;
        }

        if (playercontrol is not null)
        {
            playercontrol.respondstoInput = false;
        }

        // Reads `currentrow`, so it runs while that still holds the wrapped value, before
        // `MoveCursor` can push it out of range.
        ShowPictures(true);
        MoveCursor();
        WrapCursor();
        Paint();
        if (Input.GetButtonDown(InputNames.Fire1))
        {
            // Only the flag changes here; the next update sees the difference and selects the
            // weapon.
            inventoryOn = false;
            playSwithSound();
        }
    }

    private void MoveCursor()
    {
        if (!canswitch || hideweapons)
        {
            return;
        }

        if (_pointer.Browse(Input.GetAxisRaw(InputNames.MouseX), Input.GetAxisRaw(InputNames.MouseY)) is { } step)
        {
            MoveWheel(step.Rows, step.Columns);
            return;
        }

        var now = Time.GameTime;
        // `nextselect` starts at 2, so the axes don't move the cursor until game time has passed
        // 2.
        if (now <= nextselect)
        {
            return;
        }

        var h = Input.GetAxis(InputNames.Horizontal);
        // The horizontal axis changes rows and wins when both axes are pressed; the vertical one
        // moves within a row.
        if (h != 0)
        {
            MoveWheel(h < 0 ? 1 : -1, 0);
            nextselect = now + selectInterval;
            return;
        }

        var v = Input.GetAxis(InputNames.Vertical);
        if (v != 0)
        {
            MoveWheel(0, v > 0 ? -1 : 1);
            nextselect = now + selectInterval;
        }
    }

    /// <summary>One row (which resets the column) or one column along the wheel, with its sound.</summary>
    private void MoveWheel(int rows, int columns)
    {
        if (rows != 0)
        {
            currentrow += rows;
            _wheelColumn = 0;
            hUI1number = currentrow + 1;
            hUI2number = currentrow + 2;
            PlayerSound.OneShot(myaudio, uiswitchsound, 1f);
            return;
        }

        _wheelColumn += columns;
        vUI1number = _wheelColumn + 1;
        vUI2number = _wheelColumn + 2;
        PlayerSound.OneShot(myaudio, uiswitchsound2, 1f);
    }

    private void WrapCursor()
    {
        var rows = categorieslist.Count;
        currentrow = Modulo(currentrow, rows);
        var row = categorieslist[currentrow];
        // Stepping off either end lands on the opposite one: in a row of four, column 4 becomes 0
        // and -1 becomes 3.
        if (_wheelColumn < 0)
        {
            _wheelColumn = row.Length - 1;
        }
        else if (_wheelColumn >= row.Length)
        {
            _wheelColumn = 0;
        }

        hUI1number = Modulo(hUI1number, rows);
        hUI2number = Modulo(hUI2number, rows);
        vUI1number = Modulo(vUI1number, row.Length);
        vUI2number = Modulo(vUI2number, row.Length);
    }

    private void Paint()
    {
        var row = categorieslist[currentrow];
        weaponIndex = row[_wheelColumn];
        sUI!.Sprite = weaponsprites[weaponIndex];
        vUI1!.Sprite = weaponsprites[row[vUI1number]];
        vUI2!.Sprite = weaponsprites[row[vUI2number]];
        // A row is shown by its first slot, which is where the cursor lands on entering it.
        hUI1!.Sprite = weaponsprites[categorieslist[hUI1number][0]];
        hUI2!.Sprite = weaponsprites[categorieslist[hUI2number][0]];
    }

    private void ShowPictures(bool show)
    {
        sUI!.GameObject.SetActive(show);
        hUI1!.GameObject.SetActive(show);
        hUI2!.GameObject.SetActive(show);
        vUI1!.GameObject.SetActive(show);
        // In a row of two with the cursor at 0, the second number is 2 modulo 2, or 0, which would
        // repeat the cursor's own picture.
        vUI2!.GameObject.SetActive(show && categorieslist[currentrow].Length >= 3);
    }

    /// <summary>
    /// C#'s `%` keeps the sign of the value, hence the added count: for -1 of 7, -1 + 7 gives 6.
    /// The count must not be zero, which holds because `BuildWheel` drops empty rows and makes no
    /// wheel without rows.
    /// </summary>
    private static int Modulo(int value, int count) => ((value % count) + count) % count;
}
