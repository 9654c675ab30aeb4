/*
 * Keeps the modules in one list, whose index serves as the id for lookups and events. Start-up
 * takes two passes, every Init and then every ModuleComplete; after that, update ticks the active
 * ones in list order.
 */
namespace Mosslight.Game.Core;

/// <summary>Holds the feature modules. A module's position is its id, so they must be registered in id order.</summary>
public sealed class ModuleManager : BaseManager
{
    private readonly List<BaseModule> _simpleModules = [];

    public void RegisterModule(BaseModule? module)
    {
        // A module with a negative id, the default of BaseModule, is left out silently and takes
        // up no position.
        if (module is { ModuleId: >= 0 }) _simpleModules.Add(module);
    }

    /// <summary>See <see cref="Modules"/> for a module by its class.</summary>
    public BaseModule? FindModule(int moduleId) =>
        moduleId >= 0 && moduleId < _simpleModules.Count ? _simpleModules[moduleId] : null;

    public void InitModule()
    {
        foreach (var module in _simpleModules) module.Init();
        ModuleComplete();
    }

    public void ModuleComplete()
    {
        foreach (var module in _simpleModules) module.ModuleComplete();
    }

    public object? OnEvent(int moduleId, int action, params object[] args) =>
        FindModule(moduleId)?.OnEvent(action, args);

    public void CleanModule()
    {
        foreach (var module in _simpleModules) module.Clear();
    }

    public override void ForgetAccount() => _simpleModules.ForEach(module => module.ForgetAccount());

    public override void update(float deltaTime)
    {
        foreach (var module in _simpleModules)
        {
            // Read at each module's turn, so one that an earlier module switches on still runs in
            // this frame.
            if (module.Active) module.Update(deltaTime);
        }
    }

    public override void dispose()
    {
        foreach (var module in _simpleModules) module.Destroy();
        // Only now do lookups give null: during the Destroy calls the modules can still find each
        // other.
        _simpleModules.Clear();
    }
}
