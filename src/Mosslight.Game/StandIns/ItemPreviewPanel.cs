/*
 * Declares the item preview panel, which adds nothing to BaseUIPanel.
 */
namespace Mosslight.Game.Growth;

public sealed class ItemPreviewPanel : BaseUIPanel;
