/*
 * Puts the runner on a stored board and ends power-ups whose time is over. StartBoardIfOwned
 * checks the stock, then MountStoredBoard takes one board and saves the rotation that EndPowerUp
 * later gives back to the model. EndPowerUp picks its clean-up by the power-up's name.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Player;

// Power-ups switched on and off on the runner.
public sealed partial class Runner
{
    /// <summary>Switches a board on when the player owns one.</summary>
    public IEnumerator<Wait> StartBoardIfOwned()
    {
        // Without save data the count is taken as 0, so no board starts.
        if ((Session.SaveData?.GetBoardCount() ?? 0) <= 0)
            yield break;
        MountStoredBoard();
        Session.GameUi?.StartBoardBar();
        yield return Wait.Frame;
    }

    /// <summary>Takes one stored board and puts the runner on it.</summary>
    public void MountStoredBoard()
    {
        Session.SaveData?.AddBoards(-1);
        ShowBoardHolders(true);
        SetAnim(AnimParams.OnBoard, true);
        // Saved for the end of the ride: both EndPowerUp and LeaveBoard put it back on the model.
        rotationBeforeBoard = Transform.EulerAngles;
        characterModel?.Transform.Translate(0f, 0.3f, 0f);
    }

    /// <summary>Ends a power-up: clears its animation parameter, then its flag and visuals.</summary>
    public void EndPowerUp(string poseParameter, string powerUp)
    {
        // Cleared for whatever name is passed; a name that matches no case changes nothing else.
        SetAnim(poseParameter, false);
        switch (powerUp)
        {
            case PowerUpName.Board:
                if (characterModel is not null)
                {
                    characterModel.Transform.EulerAngles = rotationBeforeBoard;
                    characterModel.Transform.Translate(0f, -0.8f, 0f);
                }
                Session.PowerUps.Board = false;
                SetAnim(AnimParams.OnBoard, false);
                ShowBoardHolders(false);
                break;
            case PowerUpName.Sneakers:
                Session.PowerUps.Sneakers = false;
                SetAnim(AnimParams.SneakerRun, false);
                LeftSneaker?.SetActive(false);
                RollingBoardHolder?.SetActive(false);
                RightSneaker?.SetActive(false);
                break;
            case PowerUpName.DoubleCoins:
                Session.PowerUps.DoubleCoins = false;
                break;
            // Only the flag falls here. Gravity, sensors and the jetpack's look are put back by
            // EndJetpackFlight.
            case PowerUpName.Jetpack:
                Session.PowerUps.Jetpack = false;
                break;
            case PowerUpName.Magnet:
                Magnet?.SetActive(false);
                MagnetSpark1?.SetActive(false);
                MagnetSpark2?.SetActive(false);
                // HoldUpMagnet raised this weight to 1 for the hand that holds the magnet.
                Session.Run.RightHandWeight = 0f;
                Session.PowerUps.Magnet = false;
                break;
        }
    }
}
