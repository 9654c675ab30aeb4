/*
 * Declares the scenes manager, which adds nothing to BaseManager.
 */
namespace Mosslight.Game.Battle;

public sealed class ScenesManager : BaseManager;
