using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;

namespace Lumetta.Content.Tests.Framework;

/// <summary>A headless host with the game's content installed, keeping its files in a test's own data folder.</summary>
static class ContentHost
{
    public static HeadlessHost Open(string dataDir)
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = dataDir, EchoLog = false });
        GameContent.Install(host.Runtime, null, new ContentOptions(dataDir));
        return host;
    }
}
