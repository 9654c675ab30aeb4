/*
 * Declares the avatar manager with nothing beyond what BaseManager provides.
 */
namespace Mosslight.Game.Battle;

public sealed class AvatarManager : BaseManager;
