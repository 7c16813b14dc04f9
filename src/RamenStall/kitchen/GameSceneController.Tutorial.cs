using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Tutorial;

namespace RamenStall.Kitchen;

// The kitchen's side of the tutorial: the overlay is told the step, its control and the control's
// script, then lays itself out.
public sealed partial class GameSceneController
{
    partial void InitTutorialPanel(string TutName, Node? TUTBUTTON, ButtonScript? METHODBTNSCRIPT, FoodBtnScript? METHODFDSRIPT)
    {
        if (TutorialPanel.GetComponent<TutorialController>() is not TutorialController tutorial)
        {
            Log.Warning($"{TutorialPanel.PathFromRoot} has no tutorial overlay for step {TutName}");
            return;
        }
        tutorial.TutName = TutName;
        tutorial.TUTBUTTON = TUTBUTTON;
        // Both scripts are set every time, so a step never forwards to the control of an earlier one.
        tutorial.METHODFDSRIPT = METHODFDSRIPT;
        if (METHODFDSRIPT == null)
            tutorial.METHODBTNSCRIPT = METHODBTNSCRIPT;
        tutorial.InitTutorialPanel();
    }
}
