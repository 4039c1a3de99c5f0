/*
 * Opens a real window and lets xdotool, run from a bash script, send it keys and mouse motion
 * while the test draws frames and updates the input state. Note collects what was seen in each
 * frame, since presses last a single frame and would be lost to a check at the end. The typed text
 * ties the two sides together: once "hi" has arrived the loop captures the cursor, and the
 * script's later moves and click are read as look and fire. The assertions on what was collected
 * follow once the window is closed.
 */
using System.Diagnostics;
using Blackline.Desktop.InputIn;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine.Input;
using Blackline.Game.Desktop;
using Raylib_cs;

namespace Blackline.Desktop.Tests.InputIn;

/// <summary>
/// Sharing one collection keeps xUnit from running these tests in parallel with its others; raylib
/// holds one window per process.
/// </summary>
[Collection(WindowCollection.Name)]
public class RaylibInputWindowTests
{
    /// <summary>
    /// The script finds the window by this text and puts it unquoted into a shell command, so it
    /// must stay free of spaces.
    /// </summary>
    private const string Title = "blackline-input-test";
    private const int Width = 320;
    private const int Height = 240;

    /// <summary>Raw or as the desktop pointer (held at the window's centre), the captured mouse looks alike.</summary>
    [WindowTheory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Real_keys_and_mouse_reach_the_named_controls(bool rawMouse, bool heldAtCentre)
    {
        var input = new InputState();
        var prefs = new Blackline.Engine.Storage.MemoryPreferenceStore();
        PlayerOptions.Set(prefs, PlayerOptions.RawMouse, rawMouse ? 1f : 0f);
        var source = new RaylibInputSource(prefs);
        var heldAt = System.Numerics.Vector2.Zero;
        var seen = new HashSet<string>();
        var typed = new System.Text.StringBuilder();
        var lookedWhileCaptured = 0f;
        var closedByEsc = false;

        using var display = XDisplay.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, Title);
        Raylib.SetTargetFPS(60);
        try
        {
            // Started after InitWindow, and the search waits for the window. The order of steps
            // matters: the first click comes before "hi", with a free cursor, and must not fire;
            // the last comes after it and must. The pause before the first move outlasts the two
            // frames of dropped motion.
            using var driver = Xdotool(
                $"search --sync --name {Title} >/dev/null",
                "sleep 0.3", "keydown w", "sleep 0.3", "keyup w",
                // A tap: down and up again before the frame reads the keys.
                "key --delay 0 space", "sleep 0.3",
                "keydown Escape", "sleep 0.2", "keyup Escape",
                "mousedown 1", "sleep 0.3", "mouseup 1",
                "type hi",
                "sleep 0.3", "mousemove_relative 40 0", "sleep 0.3", "mousemove_relative 60 0", "sleep 0.5",
                "mousedown 1", "sleep 0.3", "mouseup 1", "sleep 0.3");
            var frames = 0;
            while (!driver.HasExited || frames < 5)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.EndDrawing();
                // EndDrawing polls the window's events, so the update comes after it to read this
                // frame's input.
                input.Update(source, Raylib.GetFrameTime());
                closedByEsc |= Raylib.WindowShouldClose();
                // Notes the frame before the block below can capture the cursor, so a click is
                // judged by the state it was read in.
                Note(input, seen, input.CursorLocked);
                typed.Append(input.TypedCharacters);
                if (typed.ToString().EndsWith("hi", StringComparison.Ordinal))
                {
                    input.CursorLocked = true;
                    lookedWhileCaptured += input.GetAxisRaw(InputNames.MouseX);
                }

                if (input.CursorLocked)
                {
                    heldAt = Raylib.GetMousePosition();
                }

                // About 20 seconds at 60 frames a second. If the script is still running then,
                // reading ExitCode throws and the test fails instead of hanging.
                if (++frames > 60 * 20)
                {
                    break;
                }
            }

            Assert.Equal(0, driver.ExitCode);
        }
        finally
        {
            Raylib.CloseWindow();
        }

        // The "w" and the space come from the held key and the tap; Escape types nothing.
        Assert.Equal("w hi", typed.ToString());
        Assert.Superset(new HashSet<string> { "forward", "jump", "pause", "escape", "fire", "pointer", "over" }, seen);
        Assert.DoesNotContain("fire with a free cursor", seen);
        Assert.False(closedByEsc);
        // The moves of 40 and 60 pixels make 100, which the scale of 0.1 turns into 10.
        Assert.Equal(10f, lookedWhileCaptured, 3);
        // Held as the pointer, the mouse is pulled back to (160, 120); in raw mode its reported
        // position must have ended up elsewhere.
        Assert.Equal(heldAtCentre, heldAt == new System.Numerics.Vector2(Width / 2, Height / 2));
    }

    private static void Note(InputState input, HashSet<string> seen, bool captured)
    {
        if (input.GetAxisRaw(InputNames.Vertical) == 1)
        {
            seen.Add("forward");
        }

        if (input.GetButtonDown(InputNames.Jump))
        {
            seen.Add("jump");
        }

        if (input.GetButtonDown(InputNames.Pause))
        {
            seen.Add("pause");
        }

        if (input.GetKeyDown(NavigationKey.Escape))
        {
            seen.Add("escape");
        }

        if (input.GetButton(InputNames.Fire1))
        {
            seen.Add(captured ? "fire" : "fire with a free cursor");
        }

        if (input.HasPointer)
        {
            seen.Add("over");
        }

        if (input.GetPointerButtonDown(PointerButton.Left))
        {
            seen.Add("pointer");
        }
    }

    private static Process Xdotool(params string[] steps)
    {
        // A step that starts with "sleep" runs as it is and the others get xdotool in front, so
        // "keyup w" becomes "xdotool keyup w". With set -e the first failing step ends the script,
        // and the exit code shows it.
        var script = "set -e; " + string.Join("; ", steps.Select(s => s.StartsWith("sleep", StringComparison.Ordinal) ? s : $"xdotool {s}"));
        return Process.Start(new ProcessStartInfo("bash", ["-c", script]) { UseShellExecute = false })!;
    }
}
