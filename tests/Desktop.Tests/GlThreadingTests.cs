/*
 * The single test sets and clears one variable through libc, calls the request, and reads the
 * result back the same way. On Unix, .NET keeps its own copy of the environment, so
 * Environment.GetEnvironmentVariable would not show what native code sees.
 */
using System.Runtime.InteropServices;
using Quadrangle.Desktop.Host;

namespace Quadrangle.Desktop.Tests;

/// <summary>The request for the driver's own GL thread goes into the native environment and leaves a player's own value alone.</summary>
public sealed partial class GlThreadingTests
{
    private const string Setting = "mesa_glthread";

    [Fact]
    public void The_request_is_set_where_none_is_and_a_value_already_there_stands()
    {
        // The imports below need glibc, so on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            UnsetEnv(Setting);
            GlThreading.Request();
            Assert.Equal("true", Read());

            SetEnv(Setting, "false", 1);
            GlThreading.Request();
            Assert.Equal("false", Read());
        }
        finally
        {
            // The variable belongs to the whole process and would otherwise outlast this test.
            UnsetEnv(Setting);
        }
    }

    /// <summary>
    /// getenv gives a null pointer for an unset name, which becomes a null string.
    /// </summary>
    private static string? Read() => Marshal.PtrToStringUTF8(GetEnv(Setting));

    [LibraryImport("libc.so.6", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
