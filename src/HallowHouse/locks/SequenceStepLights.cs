using HallowHouse.Platform.Scene;

namespace HallowHouse.Locks;

/// <summary>
/// Lights one mark per step entered on the sequence lock of its object, so the player can tell how
/// far an entry has got: the children "StepLight1", "StepLight2", ... of the lock view, the first
/// ones shown as many as there are steps, the rest hidden.
/// </summary>
public sealed class SequenceStepLights : Component
{
    public const string LightName = "StepLight";

    private readonly List<SceneObject> lights = [];
    private KeyPanelSequence? sequenceLock;

    public override void Start()
    {
        sequenceLock = SceneObject.GetComponent<KeyPanelSequence>();
        for (var n = 1; SceneObject.Find(LightName + n) is { } light; n++)
        {
            lights.Add(light);
        }

        Update();
    }

    public override void Update()
    {
        var entered = sequenceLock?.sequence ?? 0;
        for (var i = 0; i < lights.Count; i++)
        {
            lights[i].SetActive(i < entered);
        }
    }
}
