namespace Lumetta.Engine.Tests.Animation;

/// <summary>Records the animation events that reach its object.</summary>
sealed class EventProbe : Behaviour
{
    public List<string> Calls = new();

    public void Ping() => Calls.Add("ping");

    public void Note(string text) => Calls.Add(text);
}
