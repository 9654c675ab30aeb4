/*
 * Declares the rocker panel with BaseUIPanel's behaviour and no more.
 */
namespace Mosslight.Game.Battle;

public sealed class RockerPanel : BaseUIPanel;
