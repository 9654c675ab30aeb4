/*
 * Declares the lucky ball panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class LuckyBallPanel : BaseUIPanel;
