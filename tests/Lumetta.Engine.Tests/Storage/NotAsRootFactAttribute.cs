namespace Lumetta.Engine.Tests.Storage;

/// <summary>A test about Unix file permissions: skipped on Windows and as root, who ignores them.</summary>
sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs Unix file permissions";
        else if (Environment.UserName == "root") Skip = "root ignores file permissions";
    }
}
