/*
 * Declares the tips panel with BaseUIPanel's behaviour and no more.
 */
namespace Mosslight.Game.Growth;

public sealed class TipsPanel : BaseUIPanel;
