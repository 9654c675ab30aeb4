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
