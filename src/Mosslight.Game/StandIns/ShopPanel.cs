/*
 * Declares the shop panel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class ShopPanel : BaseUIPanel;
