/*
 * Sets or removes an environment variable in both .NET's copy and the C library's, so managed and
 * native code in the test process see the same value.
 */
using System.Runtime.InteropServices;

namespace Blackline.Desktop.Tests.Audio;

/// <summary>Sets variables that native libraries read: .NET's own environment is not seen by getenv on Unix.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        // Null removes the variable; otherwise the 1 lets setenv replace an existing value.
        var result = value is null ? UnsetEnv(name) : SetEnv(name, value, 1);
        if (result != 0)
        {
            // The managed copy has already changed when this is thrown.
            throw new InvalidOperationException($"could not set {name}");
        }
    }

    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int UnsetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
