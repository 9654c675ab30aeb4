namespace Mosslight.Game.Core;

/// <summary>Something that is set up once and then ticked every frame.</summary>
public interface IManager
{
    void init();

    void update(float deltaTime);

    void dispose();
}

/// <summary>
/// The base of the managers that <see cref="GamesManager"/> ticks. Every delta is in whole milliseconds.
/// </summary>
public class BaseManager : IManager
{
    /// <summary>A manager that clears this in <see cref="init"/> stands still while the game is paused.</summary>
    public bool isUpdateFrame = true;

    /// <summary>Undoes <see cref="init"/>. The game has no shutdown sequence, so it never calls this.</summary>
    public virtual void dispose() { }

    /// <summary>
    /// Runs once, when all managers and modules exist and those earlier in the order have run theirs.
    /// </summary>
    public virtual void init() { }

    /// <summary>Drops what must not pass to the next player. See <see cref="GamesManager.ForgetAccount"/>.</summary>
    public virtual void ForgetAccount() { }

    public virtual void update(float deltaTime) { }

    public virtual void fixedUpdate(float deltaTime) { }

    public virtual void lateUpdate(float deltaTime) { }
}
