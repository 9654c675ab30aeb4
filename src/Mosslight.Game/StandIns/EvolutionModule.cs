/*
 * Remembers which page mode to show, starting from PageMode.List.
 */
namespace Mosslight.Game.Growth;

public sealed class EvolutionModule() : BaseModule(ModuleType.EVOLUTION)
{
    public byte ShowType { get; set; } = PageMode.List;
}
