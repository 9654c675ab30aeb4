namespace Mosslight.Engine;

public abstract partial class Behaviour
{
    /// <summary>A trigger of this object began to overlap another.</summary>
    protected virtual void OnTriggerEnter(Trigger other) { }

    /// <summary>In every fixed step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Trigger other) { }

    /// <summary>Whether <see cref="Touch"/> would do anything: see <see cref="SceneObject.ContactListeners"/>.</summary>
    internal bool WouldHearContacts => !Has(State.Started) || Has(State.Contacts);

    internal void Touch(Trigger other, bool isEntering)
    {
        // One that has started and does not listen has nothing to do; one that has not would start now.
        if (Has(State.Started) && !Has(State.Contacts)) return;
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
