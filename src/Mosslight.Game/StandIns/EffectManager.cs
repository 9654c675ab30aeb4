/*
 * Declares the effect manager, a BaseManager without members of its own.
 */
namespace Mosslight.Game.Battle;

public sealed class EffectManager : BaseManager;
