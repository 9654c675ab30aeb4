namespace Mosslight.Engine;

public abstract partial class Behaviour
{
    /// <summary>A trigger of this object began to overlap another.</summary>
    protected virtual void OnTriggerEnter(Trigger other) { }

    /// <summary>In every fixed step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Trigger other) { }

    internal void Touch(Trigger other, bool isEntering)
    {
        if (!EnsureStarted()) return;
        using var call = World.Loop.Allocations.CallOut(this);
        try
        {
            if (isEntering) OnTriggerEnter(other);
            else OnTriggerStay(other);
        }
        catch (Exception error)
        {
            World.Log.Exception(error);
        }
    }
}
