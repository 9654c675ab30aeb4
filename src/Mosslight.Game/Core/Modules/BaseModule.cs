namespace Mosslight.Game.Core;

/// <summary>The base of the feature modules. Each holds one feature's state and talks to the server for it.</summary>
public class BaseModule
{
    /// <param name="moduleId">Its <see cref="ModuleType"/>.</param>
    public BaseModule(int moduleId = -1)
    {
        AddListener();
        ModuleId = moduleId;
    }

    public int ModuleId { get; set; } = -1;

    /// <summary>Whether <see cref="Update"/> runs.</summary>
    public bool Active { get; set; }

    /// <summary>Runs before any manager's init, so the event bus is not there yet.</summary>
    public virtual void Init() { }

    public virtual void Clear() { }

    public virtual void Destroy() { }

    /// <summary>Drops what must not pass to the next player. See <see cref="GamesManager.ForgetAccount"/>.</summary>
    public virtual void ForgetAccount() { }

    /// <param name="deltaTime">Milliseconds. It runs during a pause too.</param>
    public virtual void Update(float deltaTime) { }

    /// <summary>Runs when every module has run its <see cref="Init"/>.</summary>
    public virtual void ModuleComplete() { }

    public virtual object? OnEvent(int action, object[] args) => null;

    /// <summary>
    /// Registers the module's messages and nothing else: it runs before the module's own constructor.
    /// </summary>
    public virtual void AddListener() { }

    /// <summary>Takes the registered messages, on the main thread.</summary>
    public virtual void onReceiveMsg(Message data) { }

    /// <summary>A code has one receiver, the one that registered last.</summary>
    public void RegisterMessage(int msgCode, Type msg) => GamesManager.netMgr.registerMsg(msgCode, msg, onReceiveMsg);

    /// <inheritdoc cref="RegisterMessage(int, Type)"/>
    public void RegisterMessage<T>() where T : WireMessage => RegisterMessage(WireMessage.CodeOf(typeof(T)), typeof(T));

    public void SendMessage(int msgCode, Message msg) => GamesManager.netMgr.sendMsg(msgCode, msg);

    public void SendMessage(WireMessage msg) => SendMessage(msg.Code, msg);
}
