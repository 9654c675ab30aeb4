/*
 * Declares the HUD manager, which behaves just as BaseManager does.
 */
namespace Mosslight.Game.Battle;

public sealed class HudManager : BaseManager;
