namespace Sunstack.Game;

/// <summary>The world map panel of a resort scene: one area per resort, indexed by the resort's build index.</summary>
public sealed class Map_Controller : Component
{
    /// <summary>By build index; an index that is no resort (the boot scene's 0) has no area.</summary>
    public Map_Area_Controller?[] Map_Area_Controllers = [];
    public SceneObject[] Seleceted_Canvas_Obj_Scene = [];
    public SceneObject[] Purchase_Canvas_Obj_Scene = [];
    public Animator[] Selected_Canvas_obj_Anim = [];
    public Animator[] Purchase_Canvas_obj_Anim = [];

    protected override void OnEnable()
    {
        int selected = GameManager.Selected_Scene;
        for (int i = 0; i < Map_Area_Controllers.Length; i++)
            if (Map_Area_Controllers[i] is { } area) area.is_selected = i == selected;
    }
}
