namespace Swish.Engine.Tests.Storage;

/// <summary>A table of cases that needs Unix file permissions to hold; skipped as root, as <see cref="NotRootFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NotRootTheoryAttribute : TheoryAttribute
{
    public NotRootTheoryAttribute()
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
