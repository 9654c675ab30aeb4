/*
 * Declares the drop manager, whose behaviour comes entirely from BaseManager.
 */
namespace Mosslight.Game.Battle;

public sealed class DropManager : BaseManager;
