/*
 * Slides an object up once and puts it back on reset; moved guards both directions, so repeated
 * calls do nothing. Start must run first, because it records the resting position that MoveReset
 * restores. PanelManager.OnClickBackArrow resets the direct children of the current panel.
 */
using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Navigation;

/// <summary>A prop that slides up by its height when tapped and back when the back arrow is pressed on its panel.</summary>
public sealed class MoveObj : Component
{
    public float height;

    public Vector2 initialPosition;

    public bool moved;

    public override void Start()
    {
        initialPosition = new Vector2(SceneObject.LocalPosition.X, SceneObject.LocalPosition.Y);
        if (height == 0)
        {
            // A height of 0 means the object's own UIRect height, so such an object must have a
            // UIRect.
            height = SceneObject.GetComponent<UIRect>()!.Height;
        }
    }

    public void OnClickThis() => MoveUp();

    public void MoveUp()
    {
        if (moved)
        {
            return;
        }

        var position = SceneObject.LocalPosition;
        // Height is in unscaled units: 100 at a Y scale of 0.5 moves the object up by 50.
        SceneObject.LocalPosition = new Vector3(position.X, position.Y + (height * SceneObject.LocalScale.Y), 0);
        moved = true;
        if (SceneObject.Name == "Cushon3")
        {
            SaveManager.instance.SetCheckHintFlag((int)KeyPanel.PassHint.CardDia);
        }
    }

    public void MoveReset()
    {
        if (moved)
        {
            SceneObject.LocalPosition = new Vector3(initialPosition.X, initialPosition.Y, 0);
            moved = false;
        }
    }
}
