using HallowHouse.Platform.Scene;

namespace HallowHouse.Items;

/// <summary>Stand-in: only the members the house builder sets and binds.</summary>
public partial class KeyItem : Component
{
    public Type type;

    public List<SceneObject> targetPanel = [];

    public Item.Type keyItem = Item.Type.NONE;

    public void OnClick()
    {
    }
}
