using System.Runtime.InteropServices;

namespace Sangar.Desktop.Tests;

/// <summary>
/// Sets a variable for the native libraries in this process, which do not see the runtime's own copy.
/// </summary>
static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        Assert.Equal(0, SetVariable(name, value, overwrite: 1));
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetVariable(string name, string value, int overwrite);
}
