namespace Sunstack.Game;

/// <summary>Hands this shape's own material to the RV's see-through effect, so the effect can fade it.</summary>
public class MaterialInstantCreator : Component
{
    List<Material> originalMaterials = new();
    List<Material> materialInstances = new();
    RvTransparentEffect? rvTransparentEffect;

    protected override void OnStart()
    {
        rvTransparentEffect = GetInParent<RvTransparentEffect>();
        // Each shape already owns its material, so fading it leaves every other shape alone.
        originalMaterials = new List<Material>();
        var shape = Get<MeshShape>();
        if (shape != null) originalMaterials.Add(shape.material);
        materialInstances = new List<Material>(originalMaterials);
        PopulateRvTransparent();
    }

    public void PopulateRvTransparent()
    {
        if (rvTransparentEffect == null || !rvTransparentEffect.IsAlive) return;
        rvTransparentEffect.tentMaterial.AddRange(materialInstances);
    }
}
