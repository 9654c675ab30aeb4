/*
 * Declares the treasure opening panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class TreasureOpenPanel : BaseUIPanel;
