/*
 * Declares the health manager, with BaseManager's behaviour left unchanged.
 */
namespace Mosslight.Game.Battle;

public sealed class HealthManager : BaseManager;
