using RamenStall.Engine;
using RamenStall.Kitchen;

namespace RamenStall.Bot;

/// <summary>Counts the levels a monkey run finished and won: each kitchen's result dialog, once.</summary>
internal sealed class MonkeyResults
{
    private Scene? _scene;
    private CompletePanelController? _result;
    private bool _counted;

    public int Played { get; private set; }

    public int Won { get; private set; }

    public void Look(Scene? scene)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _counted = false;
            _result = scene?.Name == "GameScene" ? scene.FindComponent<CompletePanelController>() : null;
        }
        // The dialog opens once a level is over, with its stars.
        if (_result == null || _counted || _result.Node?.ActiveInHierarchy != true)
            return;
        _counted = true;
        Played++;
        if (_result.GetStar >= 1)
            Won++;
    }
}
