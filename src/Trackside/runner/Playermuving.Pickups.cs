using System.Numerics;
using Platform;

namespace Trackside;

// Power-ups switched on and off on the runner.
public sealed partial class Playermuving
{
    /// <summary>Switches a board on when the player owns one.</summary>
    public IEnumerator<Wait> delayfordestroiitemmain()
    {
        if ((managerdata.manager?.getvan() ?? 0) <= 0)
            yield break;
        setalowvan();
        UImanager.uimanager?.delayslideritem("van");
        yield return Wait.Frame;
    }

    /// <summary>Takes one stored board and puts the runner on it.</summary>
    public void setalowvan()
    {
        managerdata.manager?.savevan(-1);
        SetVan(true);
        SetAnim("van", true);
        gocquay = Transform.EulerAngles;
        playermodol?.Transform.Translate(0f, 0.3f, 0f);
    }

    /// <summary>Ends a power-up: clears its animation parameter, then its flag and visuals.</summary>
    public void stopanimationitem(string nameitemanimation, string nameitem)
    {
        SetAnim(nameitemanimation, false);
        switch (nameitem)
        {
            case "van":
                if (playermodol is not null)
                {
                    playermodol.Transform.EulerAngles = gocquay;
                    playermodol.Transform.Translate(0f, -0.8f, 0f);
                }
                Manageritem.van = false;
                SetAnim("van", false);
                SetVan(false);
                break;
            case "giay":
                Manageritem.giay = false;
                SetAnim("rungiay", false);
                giayleft?.SetActive(false);
                downvan?.SetActive(false);
                giayrigh?.SetActive(false);
                break;
            case "x2coin":
                Manageritem.x2coin = false;
                break;
            case "jupm":
                Manageritem.baycoin = false;
                break;
            case "hutcoin":
                magnet?.SetActive(false);
                magnet1?.SetActive(false);
                magnet2?.SetActive(false);
                IKanimation.iklegth = 0f;
                Manageritem.hutcoin = false;
                break;
        }
    }
}
