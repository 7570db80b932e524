namespace Swish.Engine.Tests.Storage;

/// <summary>
/// A test that needs Unix file permissions to hold: as root (or an administrator) they do not, so the test is
/// reported as skipped rather than passing without having checked anything.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Uses Unix file permissions.";
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Skip = "File permissions do not stop a privileged process.";
        }
    }
}
