namespace Mosslight.Engine;

public abstract partial class Behaviour
{
    /// <summary>A trigger of this object began to overlap another.</summary>
    protected virtual void OnTriggerEnter(Trigger other) { }

    /// <summary>In every fixed step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Trigger other) { }

    /// <summary>Whether its kind hears of overlaps at all; set as it is first enabled.</summary>
    private bool hearsContacts;

    /// <summary>Whether <see cref="Touch"/> would do anything: see <see cref="SceneObject.ContactListeners"/>.</summary>
    internal bool WouldHearContacts => !isStarted || hearsContacts;

    internal void Touch(Trigger other, bool isEntering)
    {
        // One that has started and does not listen has nothing to do; one that has not would start now.
        if (isStarted && !hearsContacts) return;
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
