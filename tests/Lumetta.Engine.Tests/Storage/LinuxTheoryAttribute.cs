namespace Lumetta.Engine.Tests.Storage;

/// <summary>A theory whose fixtures are Linux files (pipes, devices, links to them); skipped elsewhere.</summary>
sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux pipes and devices";
    }
}
