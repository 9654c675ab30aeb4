namespace Mosslight.Engine.Tests;

/// <summary>Notes every hook that it hears, and lets a test act inside one.</summary>
public class Probe : Behaviour
{
    private readonly List<string> heard = [];

    public Dictionary<string, Action> On { get; } = [];

    /// <summary>What it heard since it was last asked.</summary>
    public string Take()
    {
        string all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }

    protected override void OnCreated() => Hear("created");
    protected override void OnEnable() => Hear("enable");
    protected override void OnStart() => Hear("start");
    protected override void OnDisable() => Hear("disable");
    protected override void OnDestroy() => Hear("destroy");
    protected override void OnTriggerEnter(Trigger other) => Hear($"enter:{other.Object.Name}");
    protected override void OnTriggerStay(Trigger other) => Hear($"stay:{other.Object.Name}");

    protected void Hear(string hook)
    {
        heard.Add(hook);
        On.GetValueOrDefault(hook)?.Invoke();
    }

    private void Ping() => Hear("ping");

    private void Count(int number) => Hear($"count:{number}");

    private void Count() => Hear("count");
}

/// <summary>A probe that also takes part in the frame.</summary>
public sealed class TickingProbe : Probe
{
    protected override void OnFixedUpdate() => Hear("fixed");
    protected override void OnUpdate() => Hear("update");
    protected override void OnLateUpdate() => Hear("late");
}
