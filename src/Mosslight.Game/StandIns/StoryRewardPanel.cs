/*
 * Declares the story reward panel, whose behaviour comes entirely from BaseUIPanel.
 */
namespace Mosslight.Game.Chapter;

public sealed class StoryRewardPanel : BaseUIPanel;
