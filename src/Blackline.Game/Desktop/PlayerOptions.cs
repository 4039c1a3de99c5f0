using System.Globalization;
using Blackline.Engine.Storage;
using Blackline.Game.State;

namespace Blackline.Game.Desktop;

/// <summary>The options a desktop player asks for, read from the store with their defaults and ranges.</summary>
public static class PlayerOptions
{
    /// <summary>The main camera's field of view the game was made with, in degrees.</summary>
    public const float DefaultFieldOfView = 65f;

    /// <summary>The slowest the final kill's slow motion goes with reduced motion.</summary>
    public const float ReducedSlowMotion = 0.4f;

    public const float MinimumFieldOfView = 60f;
    public const float MaximumFieldOfView = 110f;

    /// <summary>Window sizes to pick from; the first choice keeps the window as the player left it.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(0, 0), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>Frame caps to pick from, in frames per second; 0 leaves the frame rate to the display.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, 144, 240];

    public static PlayerOption FieldOfView { get; } = new(DesktopPrefKeys.FieldOfView, "FIELD OF VIEW", MinimumFieldOfView, MaximumFieldOfView, 5, DefaultFieldOfView, Format: "0°");

    public static PlayerOption MouseSpeed { get; } = new(DesktopPrefKeys.MouseSensitivity, "MOUSE SPEED", 0.1f, 5f, 0.1f, 1f, Rebinds: true, Format: "0.0x");

    public static PlayerOption InvertLook { get; } = PlayerOption.Switch(DesktopPrefKeys.InvertY, "INVERT LOOK", on: false, rebinds: true);

    /// <summary>On, the mouse's own motion turns the view; off, the desktop pointer's, with its acceleration.</summary>
    public static PlayerOption RawMouse { get; } = PlayerOption.Switch(DesktopPrefKeys.RawMouse, "RAW MOUSE", on: true, rebinds: true);

    public static PlayerOption StickDeadZone { get; } = new(DesktopPrefKeys.StickDeadZone, "STICK DEAD ZONE", 0f, 0.6f, 0.05f, 0.15f, Rebinds: true, Format: "0%");

    public static PlayerOption StickCurve { get; } = new(DesktopPrefKeys.StickCurve, "STICK CURVE", 1f, 3f, 0.25f, 1f, Rebinds: true, Format: "0.00");

    public static PlayerOption Master { get; } = PlayerOption.Percent(DesktopPrefKeys.MasterVolume, "MASTER VOLUME");

    public static PlayerOption Music { get; } = PlayerOption.Percent(DesktopPrefKeys.MusicVolume, "MUSIC VOLUME");

    public static PlayerOption Effects { get; } = PlayerOption.Percent(DesktopPrefKeys.EffectsVolume, "EFFECTS VOLUME");

    public static PlayerOption Voice { get; } = PlayerOption.Percent(DesktopPrefKeys.VoiceVolume, "VOICE VOLUME");

    public static PlayerOption WindowSize { get; } = PlayerOption.Choice(DesktopPrefKeys.WindowSize, "WINDOW SIZE", 0, [.. WindowSizes.Select(SizeName)]);

    public static PlayerOption Fullscreen { get; } = PlayerOption.Switch(DesktopPrefKeys.Fullscreen, "FULLSCREEN", on: false);

    public static PlayerOption VSync { get; } = PlayerOption.Switch(DesktopPrefKeys.VSync, "VSYNC", on: true);

    public static PlayerOption FrameCap { get; } = PlayerOption.Choice(DesktopPrefKeys.FrameCap, "FRAME CAP", 0, [.. FrameCaps.Select(c => c == 0 ? "OFF" : c.ToString(CultureInfo.InvariantCulture))]);

    public static PlayerOption HudScale { get; } = new(DesktopPrefKeys.HudScale, "HUD SCALE", 0.75f, 1.5f, 0.25f, 1f, Format: "0%");

    public static PlayerOption ViewBob { get; } = PlayerOption.Switch(DesktopPrefKeys.ViewBob, "VIEW BOB", on: true);

    public static PlayerOption ScreenShake { get; } = PlayerOption.Switch(DesktopPrefKeys.ScreenShake, "SCREEN SHAKE", on: true);

    public static PlayerOption TouchControls { get; } = PlayerOption.Choice(DesktopPrefKeys.TouchControls, "TOUCH CONTROLS", TouchLayoutModes.Automatic, "AUTO", "ALWAYS");

    public static PlayerOption Palette { get; } = PlayerOption.Choice(DesktopPrefKeys.Palette, "COLOURS", Palettes.Standard, [.. Palettes.Names]);

    public static PlayerOption Captions { get; } = PlayerOption.Switch(DesktopPrefKeys.Captions, "CAPTIONS", on: false);

    public static PlayerOption DamageDirection { get; } = PlayerOption.Switch(DesktopPrefKeys.DamageDirection, "DAMAGE DIRECTION", on: false);

    public static PlayerOption HitMarkers { get; } = PlayerOption.Switch(DesktopPrefKeys.HitMarkers, "HIT MARKERS", on: false);

    public static PlayerOption ReducedMotion { get; } = PlayerOption.Switch(DesktopPrefKeys.ReducedMotion, "REDUCED MOTION", on: false);

    /// <summary>Every option in the order of the options page.</summary>
    public static IReadOnlyList<PlayerOption> All { get; } =
    [
        FieldOfView, MouseSpeed, InvertLook, RawMouse, StickDeadZone, StickCurve, Master, Music, Effects, Voice, WindowSize, Fullscreen,
        VSync, FrameCap, HudScale, ViewBob, ScreenShake, TouchControls, Palette, Captions, DamageDirection, HitMarkers, ReducedMotion,
    ];

    public static float Get(IPreferenceStore prefs, PlayerOption option) =>
        Math.Clamp(option.Whole ? prefs.GetInt(option.Key, (int)option.Default) : prefs.GetFloat(option.Key, option.Default), option.Min, option.Max);

    public static bool IsOn(IPreferenceStore prefs, PlayerOption option) => Get(prefs, option) >= 1f;

    /// <summary>Stores a value, held in the option's range and rounded to its step; the input hears of it when it reads it.</summary>
    public static void Set(IPreferenceStore prefs, PlayerOption option, float value)
    {
        var steps = MathF.Round((value - option.Min) / option.Step);
        var held = Math.Clamp(option.Min + (steps * option.Step), option.Min, option.Max);
        if (option.Whole)
        {
            prefs.SetInt(option.Key, (int)MathF.Round(held));
        }
        else
        {
            prefs.SetFloat(option.Key, MathF.Round(held, 3));
        }

        if (option.Rebinds)
        {
            ControlBindings.Announce();
        }
    }

    /// <summary>One step up or down; a choice or a switch wraps around its ends.</summary>
    public static void Step(IPreferenceStore prefs, PlayerOption option, int direction)
    {
        var next = Get(prefs, option) + (direction * option.Step);
        if (option.Names is not null)
        {
            var count = option.Names.Length;
            next = ((((int)MathF.Round(next) % count) + count) % count);
        }

        Set(prefs, option, next);
    }

    /// <summary>The value as the options page shows it.</summary>
    public static string Shown(IPreferenceStore prefs, PlayerOption option)
    {
        var value = Get(prefs, option);
        return option.Names is { } names ? names[(int)MathF.Round(value)] : value.ToString(option.Format, CultureInfo.InvariantCulture);
    }

    /// <summary>The view moves less: no camera shake, no bob, softer slow motion.</summary>
    public static bool MotionReduced(IPreferenceStore prefs) => IsOn(prefs, ReducedMotion);

    private static string SizeName((int Width, int Height) size) =>
        size.Width == 0 ? "AS LEFT" : string.Create(CultureInfo.InvariantCulture, $"{size.Width}×{size.Height}");
}
