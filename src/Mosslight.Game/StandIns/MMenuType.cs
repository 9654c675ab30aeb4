/*
 * Numbers the menu entries from Role at 0 to Activity at 4, with None at -1 outside that range.
 */
namespace Mosslight.Game.Meta;

public enum MMenuType { None = -1, Role, Supply, Stage, Achieve, Activity }
