/*
 * Declares the damage manager, which adds nothing to BaseManager.
 */
namespace Mosslight.Game.Battle;

public sealed class DamageManager : BaseManager;
