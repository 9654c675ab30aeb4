/*
 * Declares the level rewards panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class PassLevelRewardsPanel : BaseUIPanel;
