/*
 * Declares the stage unlock panel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Chapter;

public sealed class UnlockStagePanel : BaseUIPanel;
