/*
 * Fails if a module loaded into the test process by then has "raylib" in its name, in any case.
 */
using System.Diagnostics;

namespace Swish.Desktop.Tests;

public sealed class NativeLibraryTests
{
    [Fact]
    public void The_tests_never_load_raylib()
    {
        foreach (ProcessModule module in Process.GetCurrentProcess().Modules)
        {
            Assert.DoesNotContain("raylib", module.ModuleName, StringComparison.OrdinalIgnoreCase);
        }
    }
}
