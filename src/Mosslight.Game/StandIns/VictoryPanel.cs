/*
 * Declares the victory panel with BaseUIPanel's behaviour and no more.
 */
namespace Mosslight.Game.Chapter;

public sealed class VictoryPanel : BaseUIPanel;
