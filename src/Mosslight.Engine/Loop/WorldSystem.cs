namespace Mosslight.Engine;

/// <summary>The order in which systems run within one phase of a frame.</summary>
public enum SystemOrder
{
    Scenes,
    Pointer,
    Navigation,
    Triggers,
    Animation,
    Tweens,
    Particles,
    Layout,
    Sound,
}

/// <summary>A part of the engine that works on many components at a set point of the frame.</summary>
public abstract class WorldSystem
{
    public abstract SystemOrder Order { get; }

    /// <summary>At the start of the frame, once the input has been read.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>In each fixed step, after the components.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>Between the components' update and their late update.</summary>
    protected internal virtual void Advance() { }

    /// <summary>Last before drawing.</summary>
    protected internal virtual void EndFrame() { }
}
