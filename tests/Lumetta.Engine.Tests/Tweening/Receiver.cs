namespace Lumetta.Engine.Tests.Tweening;

/// <summary>A behaviour whose methods tween callbacks call by name; it writes down every call.</summary>
sealed class Receiver : Behaviour
{
    public List<string> Calls = new();
    public List<float> Values = new();

    public void Done() => Calls.Add("Done");
    public void DoneWith(int slot) => Calls.Add($"DoneWith {slot}");
    public void Began(string what) => Calls.Add($"Began {what}");
    public void Moved(string what) => Calls.Add($"Moved {what}");
    public void OnValue(float value) => Values.Add(value);
}
