using System.Reflection;

namespace Lumetta;

/// <summary>The game's version as the build stamped it (the Version property of Directory.Build.props).</summary>
static class AppVersion
{
    public static string Text { get; } = Read();

    static string Read()
    {
        var stamped = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        // The build appends "+<commit>" where it knows one; the player's version is the part before it.
        var plus = stamped.IndexOf('+');
        return plus < 0 ? stamped : stamped[..plus];
    }
}
