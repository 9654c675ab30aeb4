/*
 * Declares the main panel, with BaseUIPanel's behaviour left unchanged.
 */
namespace Mosslight.Game.Meta;

public sealed class MainPanel : BaseUIPanel;
