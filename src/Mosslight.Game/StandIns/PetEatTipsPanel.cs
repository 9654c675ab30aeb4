/*
 * Declares PetEatTipsPanel, which behaves just as BaseUIPanel does.
 */
namespace Mosslight.Game.Growth;

public sealed class PetEatTipsPanel : BaseUIPanel;
