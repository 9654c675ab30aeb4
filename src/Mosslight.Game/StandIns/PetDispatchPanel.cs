/*
 * Declares the pet dispatch panel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Growth;

public sealed class PetDispatchPanel : BaseUIPanel;
