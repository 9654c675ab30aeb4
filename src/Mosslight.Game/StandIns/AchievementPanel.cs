/*
 * Declares the achievement panel with the behaviour of BaseUIPanel unchanged.
 */
namespace Mosslight.Game.Meta;

public sealed class AchievementPanel : BaseUIPanel;
