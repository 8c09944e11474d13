namespace Jigsaw.Game.Ads;

/// <summary>The video network the rewarded-video updater would ask next.</summary>
public enum CURRENT_VIDEO_REWARD
{
    VUNGLE = 0,
    ADCOLONY = 1,
    UNDEFINED = 2,
}
