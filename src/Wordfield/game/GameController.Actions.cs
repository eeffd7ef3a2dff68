namespace Wordfield.Game;

/// <summary>What the player's buttons start, and the answers to the rewarded-video hooks.</summary>
public sealed partial class GameController
{
    public void ActionTips()
    {
        // placeholder: player actions
    }

    public void ActionButOpenMoreWord()
    {
        // placeholder: player actions
    }

    public void ActionForButAlert()
    {
        // placeholder: player actions
    }

    public void ActionMoreInfoMoreWord()
    {
        // placeholder: player actions
    }

    public void ActionAdsTipsMovie()
    {
        // placeholder: player actions
    }

    public void ActionAdsHourMovie()
    {
        // placeholder: player actions
    }

    public void RewardBasedVideoCallBack()
    {
        // placeholder: player actions
    }

    public void RewardBasedVideoCallBackIsActive()
    {
        // placeholder: player actions
    }
}
