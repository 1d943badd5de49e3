using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>A helper as far as its stack needs one: a walking object under its named spot, carrying a stack.</summary>
internal static class HelperFixture
{
    public static Tray_Controller Create(EngineScene scene, string spotName, Vector3 position)
    {
        var spot = scene.Create(spotName);
        var helper = spot.CreateChild("Helper");
        helper.Tag = "Helper";
        helper.Transform.Position = position;
        helper.Add(new CapsuleCollider { radius = 0.4f, height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        helper.Add(new NavAgent());
        var tray = helper.CreateChild("Tray", new Vector3(0, 1f, 0.5f));
        var stack = tray.Add(new Tray_Controller { tray_parent = Tray_Parent.Helper });
        stack.audioSource = tray.Add(new AudioSource());
        for (int i = 0; i < 6; i++)
            stack.StackPos.Add(tray.CreateChild("Slot_" + i, new Vector3(0, i * 0.42f, 0)));
        return stack;
    }
}
