namespace Lumetta.Engine.Tests.Storage;

/// <summary>A test that fills the disk through /dev/full (every write to it fails for want of space); skipped where there is none.</summary>
sealed class FullDeviceFactAttribute : FactAttribute
{
    public const string Device = "/dev/full";

    public FullDeviceFactAttribute()
    {
        if (!File.Exists(Device)) Skip = $"needs {Device}";
    }
}
