/*
 * Checks the skeleton's skins, slots and colour, and how a renderer settles its fill colour and
 * phase. The skeleton tests share the data built by HeroData, and the renderer tests set values on
 * materials and property blocks, then read back the effective result. The base class gives each
 * test a new engine and a log capture, which the tests use to tell refused names from names that
 * are accepted with a warning.
 */
namespace Ziradodu.Engine.Tests.AnimationTests;

public sealed class SkeletonTests : LoggedHostTest
{
    /// <summary>
    /// The first attachment listed for a slot is its setup pose: "sword/wood" for the weapon, and
    /// nothing for the hat, whose list starts with null.
    /// </summary>
    private static SkeletonData HeroData() =>
        new SkeletonData("hero").AddSkin("def").AddSkin("ninja")
            .AddSlot("weapon", "sword/wood", "sword/iron", "bow/short")
            .AddSlot("hat", null, "hat/straw");

    [Fact]
    public void Skins_and_attachments_change_by_name_and_reset_to_the_setup_pose()
    {
        var body = new GameObject("hero").AddComponent<SkeletonAnimation>();
        body.skeletonData = HeroData();
        var skeleton = body.skeleton!;
        Assert.Equal("sword/wood", skeleton.GetAttachment("weapon"));
        Assert.Null(skeleton.GetAttachment("hat"));

        skeleton.SetSkin("ninja");
        Assert.True(skeleton.SetAttachment("weapon", "bow/short"));
        Assert.True(skeleton.SetAttachment("hat", "hat/straw"));
        Assert.Equal("ninja", skeleton.skinName);
        Assert.Equal("bow/short", skeleton.FindSlot("weapon")!.attachmentName);

        // Resets attachments only; the skin chosen above stays in place.
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("sword/wood", skeleton.GetAttachment("weapon"));
        Assert.Null(skeleton.GetAttachment("hat"));
        Assert.Equal("ninja", skeleton.skinName);
        Assert.Empty(logs.lines);
    }

    [Fact]
    public void Unknown_names_are_logged_and_unknown_slots_refused()
    {
        var skeleton = new Skeleton(HeroData());
        Assert.False(skeleton.SetAttachment("shield", "x"));
        Assert.True(logs.Contains("no slot 'shield'", LogType.Error));
        // An attachment the slot does not list is still shown, so a painter can fall back, but it is logged.
        Assert.True(skeleton.SetAttachment("weapon", "axe/gold"));
        Assert.Equal("axe/gold", skeleton.GetAttachment("weapon"));
        // An unknown skin is taken over by name as well. Together with the unlisted attachment
        // above it makes the two warnings counted below, while the missing slot was an error.
        skeleton.SetSkin("pirate");
        Assert.Equal("pirate", skeleton.skinName);
        Assert.Equal(2, logs.lines.Count(l => l.type == LogType.Warning));
    }

    [Fact]
    public void The_skeleton_colour_fades_by_its_alpha()
    {
        var skeleton = new Skeleton(HeroData());
        Assert.Equal(Color.white, skeleton.color);
        // Writing a changes the alpha of color. Both 0.25 and 0.75 are exact in binary, so the
        // comparison needs no tolerance.
        skeleton.a -= 0.25f;
        Assert.Equal(0.75f, skeleton.color.a);
    }

    [Fact]
    public void Fill_values_come_from_the_property_block_first_then_the_material()
    {
        var renderer = new GameObject("body").AddComponent<MeshRenderer>();
        // The fill the painter reads each frame is kept between changes: it must follow every one of them.
        void Fill(Color colour, float phase)
        {
            Assert.Equal(colour, renderer.GetEffectiveColor(Material.FillColorId));
            Assert.Equal(phase, renderer.GetEffectiveFloat(Material.FillPhaseId));
            renderer.GetFill(Material.FillColorId, Material.FillPhaseId, out var kept, out var keptPhase);
            Assert.Equal((colour, phase), (kept, keptPhase));
        }
        Fill(Color.white, 0f);

        var red = new Color(1f, 0f, 0f, 1f);
        // The renderer must already hold a material here, or the loop would change nothing and the
        // fill would stay white.
        foreach (var m in renderer.materials)
        {
            m.SetColor("_FillColor", red);
            m.SetFloat("_FillPhase", 1f);
        }
        Assert.Equal(red, renderer.GetEffectiveColor(Shader.PropertyToID("_FillColor")));
        Fill(red, 1f);

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        // The block sets the phase alone, so the colour still comes from the material: red at 0.5.
        block.SetFloat("_FillPhase", 0.5f);
        renderer.SetPropertyBlock(block);
        Fill(red, 0.5f);

        var blue = new Color(0f, 0f, 1f, 1f);
        // The block outlives the change of material: the colour turns blue at once while the phase
        // stays 0.5.
        renderer.sharedMaterial = new Material("Other");
        renderer.sharedMaterial!.SetColor(Material.FillColorId, blue);
        Fill(blue, 0.5f);
        // Removing the block uncovers the new material's own phase, which was not set and reads 0.
        renderer.SetPropertyBlock(null);
        Fill(blue, 0f);
    }

    [Fact]
    public void Reading_materials_gives_a_renderer_its_own_copies()
    {
        var shared = new Material("shared");
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material gives this renderer its own copy first, so the write reaches neither b
        // nor the shared material.
        a.material!.SetFloat("_FillPhase", 1f);
        Assert.Equal(0f, b.GetEffectiveFloat(Material.FillPhaseId));
        Assert.Equal(0f, shared.GetFloat("_FillPhase"));
        Assert.Equal(1f, a.GetEffectiveFloat(Material.FillPhaseId));
    }
}
