/*
 * Declares the player level panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class PlayerLevelPanel : BaseUIPanel;
