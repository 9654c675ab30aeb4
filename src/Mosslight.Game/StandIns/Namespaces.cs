/*
 * Gives the namespace Mosslight.Game.Ai an empty type, enough for using directives to find it.
 */
namespace Mosslight.Game.Ai;

public static class AiNamespace;
