namespace Mosslight.Protocol;

/// <summary>A record that its owner keeps while it is active and destroys at the next sweep once it is not.</summary>
public class BaseData
{
    public bool isActive = true;

    public void active() => isActive = true;

    public void unActive() => isActive = false;

    public virtual void destroy() => isActive = false;
}
