/*
 * Declares the stage splash panel, with BaseUIPanel's behaviour left unchanged.
 */
namespace Mosslight.Game.Chapter;

public sealed class StageSplashPanel : BaseUIPanel;
