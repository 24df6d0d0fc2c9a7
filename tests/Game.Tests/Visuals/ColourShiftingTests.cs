/*
 * Tests the components that recolour sprites, rigs and widgets, mostly by reading shader ids and
 * values back from the Material. Obj and Sprite build the pieces in a TestWorld; where fields
 * matter at start-up, the object is switched off, the fields are set, and then it is switched on
 * or asked for its material. The animator tests step the host by 0.25 s at a speed of 0.5, which
 * makes one hue step 0.125. The last two tests look at widgets, one by plain colours and one by
 * recorded draw commands.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Visuals;
using TestKit;

namespace Game.Tests.Visuals;

/// <summary>The colour components: own materials, the hue-shift shaders, the rig colouring and the two animators on frames of 0.25 s.</summary>
public sealed class ColourShiftingTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static ConstShader Ids => ConstShader.Ins;

    private SceneObject Obj(string name = "o") => new(_world.World, name, null);

    /// <summary>
    /// The sprite begins on a shader other than those the colour components choose, so a swap is
    /// visible in the checks.
    /// </summary>
    private SpriteRenderer2D Sprite(SceneObject on)
    {
        var sprite = on.AddComponent<SpriteRenderer2D>();
        sprite.Material = new Material("shared", Ids.additiveVertex_addColor);
        return sprite;
    }

    /// <summary>
    /// Two properties with the same id would overwrite each other's value in a material, hence the
    /// check that all five differ.
    /// </summary>
    [Fact]
    public void The_shader_table_is_one_instance_with_all_five_ids_set()
    {
        Assert.Same(ConstShader.Ins, ConstShader.Ins);
        Assert.All(new[] { Ids.MultiColor, Ids.AddColor, Ids.HueShift, Ids.Sat, Ids.Val }, id => Assert.True(id > 0));
        Assert.Equal(5, new[] { Ids.MultiColor, Ids.AddColor, Ids.HueShift, Ids.Sat, Ids.Val }.Distinct().Count());
    }

    /// <summary>
    /// A copy per object keeps a recolouring from reaching other sprites that draw with the shared
    /// material. Multiplying by white and adding clear leave the picture as it was until someone
    /// sets other colours.
    /// </summary>
    [Fact]
    public void A_custom_colour_draws_with_its_own_copy_on_the_unlit_tint_shader_and_the_shared_material_stays()
    {
        var obj = Obj();
        var sprite = Sprite(obj);
        var shared = sprite.Material!;
        var custom = obj.AddComponent<CustomColor>();
        var mine = custom.GetMaterial()!;
        Assert.NotSame(shared, mine);
        Assert.Same(mine, sprite.Material);
        Assert.Equal(Ids.unlitTint, mine.Shader);
        Assert.Equal(Ids.additiveVertex_addColor, shared.Shader);
        Assert.Equal(Color.White, mine.GetColor(Ids.MultiColor));
        Assert.Equal(Color.Clear, mine.GetColor(Ids.AddColor));
    }

    /// <summary>
    /// The object stays inactive throughout, so GetMaterial alone must build the copy and write the
    /// values. The multiply colour is set on the component in both cases, yet only the transparent
    /// variant passes it on.
    /// </summary>
    [Theory]
    // transparent variant, multiply colour set
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_hue_shift_colour_writes_its_three_values_and_only_the_transparent_one_its_multiply_colour(bool transparent, bool multiSet)
    {
        var obj = Obj();
        obj.SetActive(false);
        Sprite(obj);
        CustomHSVColor hsv = transparent ? obj.AddComponent<CustomHSVColor_Transparent>() : obj.AddComponent<CustomHSVColor>();
        (hsv.hue, hsv.saturation, hsv.value, hsv.multi) = (0.5f, 0.25f, 0.75f, new Color(1, 0, 0, 0.5f));
        var material = hsv.GetMaterial()!;
        Assert.Equal(transparent ? Ids.hsvTransparent : Ids.hsv, material.Shader);
        Assert.Equal((0.5f, 0.25f, 0.75f), (material.GetFloat(Ids.HueShift), material.GetFloat(Ids.Sat), material.GetFloat(Ids.Val)));
        Assert.Equal(multiSet, material.HasProperty(MaterialPropertyBlock.MultiColorProperty));
        // SetHSVColor writes the changed field into the material handed out earlier and not into a
        // new copy, so a reference to it stays valid.
        hsv.hue = 0.1f;
        hsv.SetHSVColor();
        Assert.Equal(0.1f, material.GetFloat(Ids.HueShift));
    }

    /// <summary>
    /// GetMaterial still returns a material here, so the point is that SetHSVColor leaves it
    /// without a hue property.
    /// </summary>
    [Fact]
    public void A_hue_shift_colour_without_a_renderer_sets_nothing()
    {
        var hsv = Obj().AddComponent<CustomHSVColor>();
        var material = hsv.GetMaterial()!;
        hsv.SetHSVColor();
        Assert.False(material.HasProperty(ColorShift.HueProperty));
    }

    /// <summary>
    /// The blue add colour of the given material tells the cases apart: on the unlit tint shader
    /// the component's transparent red replaces it in the copy, on the hue-shift shader the copied
    /// blue remains.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_custom_material_draws_with_a_copy_that_takes_the_colours_only_on_the_unlit_tint_shader(bool unlit)
    {
        var obj = Obj();
        obj.SetActive(false);
        var sprite = Sprite(obj);
        var given = new Material("given", unlit ? Ids.unlitTint : Ids.hsv);
        given.SetColor(Ids.AddColor, Color.Blue);
        var custom = obj.AddComponent<CustomMaterial>();
        (custom.customMaterial, custom.add) = (given, Color.Red with { A = 0 });
        var copy = custom.GetMaterial()!;
        Assert.NotSame(given, copy);
        Assert.Same(copy, sprite.Material);
        Assert.Equal(unlit ? Color.Red with { A = 0 } : Color.Blue, copy.GetColor(Ids.AddColor));
        // With no custom material assigned there is nothing to copy, so the result is null.
        Assert.Null(Obj().AddComponent<CustomMaterial>().GetMaterial());
    }

    /// <summary>
    /// Here the listed materials are changed in place, not copied, so whatever draws with them
    /// changes too and the old shaders have to be put back. One material goes from unlit tint to
    /// hue shift and back; the other was on hue shift before and must still be there afterwards.
    /// </summary>
    [Fact]
    public void A_rig_colouring_puts_the_shared_materials_on_the_hue_shift_for_its_lifetime_and_gives_their_shaders_back()
    {
        var weapon = new Material("weapon", Ids.unlitTint);
        var already = new Material("armor", Ids.hsv);
        var obj = Obj();
        obj.SetActive(false);
        var bone = obj.AddComponent<CustomHSVBoneColor>();
        (bone.targetMaterials, bone.hue, bone.saturation, bone.value, bone.addColor) = ([weapon, already], 0.5f, 0.2f, 0.8f, new Color(0.1f, 0, 0, 0));
        obj.SetActive(true);
        Assert.All(new[] { weapon, already }, m => Assert.Equal(Ids.hsv, m.Shader));
        Assert.Equal(new ColorShift(0.5f, 0.2f, 0.8f), ColorShift.Of(weapon));
        // The step lets the destruction run before the shaders are read.
        SceneObject.Destroy(obj);
        _world.Host.Step(0.25f);
        Assert.Equal(Ids.unlitTint, weapon.Shader);
        Assert.Equal(Ids.hsv, already.Shader);
        Assert.Null(ColorShift.Of(weapon));
        Assert.Equal(Color.Clear, weapon.GetColor(Ids.AddColor));
    }

    /// <summary>
    /// The object is off until hue and cycle are set, so the animator's first frame works with
    /// these limits and not with defaults.
    /// </summary>
    private (CustomHSVColorAnimator Animator, CustomHSVColor Colour) ColourAnimator(float hue, bool pingPong)
    {
        var obj = Obj();
        obj.SetActive(false);
        Sprite(obj);
        var colour = obj.AddComponent<CustomHSVColor>();
        colour.hue = hue;
        var animator = obj.AddComponent<CustomHSVColorAnimator>();
        (animator.cycle.pingPong, animator.cycle.hueSpeed, animator.cycle.minHue, animator.cycle.maxHue) = (pingPong, 0.5f, 0f, 1f);
        obj.SetActive(true);
        return (animator, colour);
    }

    /// <summary>
    /// The limit is compared before the step is added, and strictly: 1.0 is not above the maximum
    /// of 1, so the hue still goes on to 1.125. The next frame finds it above, reverses the speed
    /// and gives 1.0, then 0.875. These values are exact in binary, so they are compared without
    /// tolerance.
    /// </summary>
    [Fact]
    public void With_ping_pong_the_hue_runs_past_its_maximum_once_and_turns_back()
    {
        var (_, colour) = ColourAnimator(0.75f, pingPong: true);
        var seen = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            _world.Host.Step(0.25f);
            seen.Add(colour.hue);
        }

        Assert.Equal([0.875f, 1.0f, 1.125f, 1.0f, 0.875f], seen);
        Assert.Equal(0.875f, colour.GetMaterial()!.GetFloat(Ids.HueShift));
    }

    /// <summary>
    /// 1.01 is above the maximum of 1, so the same frame sets the hue to 0 and adds its step of
    /// 0.125.
    /// </summary>
    [Fact]
    public void Without_ping_pong_a_hue_above_its_maximum_starts_again_at_the_minimum_plus_one_step()
    {
        var (_, colour) = ColourAnimator(1.01f, pingPong: false);
        _world.Host.Step(0.25f);
        Assert.Equal(0.125f, colour.hue);
    }

    [Fact]
    public void In_sleep_mode_the_colour_animator_rests_and_the_bone_animator_keeps_going()
    {
        var (_, colour) = ColourAnimator(0.5f, pingPong: false);
        var material = new Material("wing", Ids.unlitTint);
        var obj = Obj();
        obj.SetActive(false);
        obj.AddComponent<CustomHSVBoneColor>().targetMaterials = [material];
        // A maximum of 2 leaves room for the bone hue to pass 1 without wrapping; it ends at
        // 1.125, one step above 1.
        var bones = obj.AddComponent<CustomHSVBoneColorAnimator>();
        (bones.cycle.hueSpeed, bones.cycle.maxHue) = (0.5f, 2f);
        obj.SetActive(true);
        _world.pd.aloneMode = 2;
        _world.Host.Step(0.25f);
        Assert.Equal(0.5f, colour.hue);
        Assert.Equal(1.125f, material.GetFloat(Ids.HueShift));
    }

    /// <summary>
    /// The main colour is handled first: 1.2 is above the maximum, so the speed turns to -0.5 and
    /// the hue falls to 1.075. The part at 0.5 is well inside the limits but uses the same turned
    /// speed, so it falls to 0.375 and does not rise to 0.625. Giving parts their own speed would
    /// break this.
    /// </summary>
    [Fact]
    public void The_colour_animator_shares_its_speeds_so_a_turn_for_one_colour_holds_for_the_parts_after_it()
    {
        var (animator, colour) = ColourAnimator(1.2f, pingPong: true);
        var partObj = Obj("part");
        partObj.SetActive(false);
        Sprite(partObj);
        var part = partObj.AddComponent<CustomHSVColor>();
        part.hue = 0.5f;
        partObj.SetActive(true);
        (animator.syncPartsUnits, animator.partsHsvColors) = (true, [part]);
        _world.Host.Step(0.25f);
        Assert.Equal(1.075f, colour.hue, 4);
        Assert.Equal(0.375f, part.hue, 4);
    }

    [Fact]
    public void Disabling_greys_the_widgets_and_enabling_gives_back_the_colours_of_its_first_use()
    {
        var obj = Obj();
        obj.SetActive(false);
        var a = Obj("a").AddComponent<SpriteWidget>();
        a.Color = Color.Red;
        var b = Obj("b").AddComponent<SpriteWidget>();
        b.Color = Color.Blue;
        var disable = obj.AddComponent<DisableColor>();
        disable.list = [a, b];
        obj.SetActive(true);
        // Green arrives after the object was switched on with red in place. Enable has to bring
        // back red, which shows that the colours are remembered once and not at each Disable.
        a.Color = Color.Green;
        disable.Disable();
        Assert.All(new[] { a, b }, w => Assert.Equal(DisableColor.DisabledColor, w.Color));
        disable.Enable();
        Assert.Equal((Color.Red, Color.Blue), (a.Color, b.Color));
    }

    [Fact]
    public void A_changeable_gradient_texture_draws_the_gradient_it_is_given_while_it_shows_and_none_once_switched_off()
    {
        using var ui = new UIBed();
        var texture = ui.Add<UITextureGradientChangable>("tx", width: 200, height: 100);
        texture.TexturePath = "Textures/none";
        ui.Step();
        Assert.DoesNotContain(ui.Draw(), c => c.Kind == DrawKind.FillGradient);

        texture.applyGradient = true;
        texture.gradientTop = new Color(0.5f, 0.75f, 0.8f);
        // The recorder keeps earlier commands, so it is emptied before each further draw;
        // otherwise Assert.Single would count old gradients as well.
        ui.Renderer.Commands.Clear();
        var first = Assert.Single(ui.Draw(), c => c.Kind == DrawKind.FillGradient);
        // No step runs between this change and the draw, so the gradient has to be picked up while
        // drawing.
        texture.gradientBottom = new Color(0.25f, 0.7f, 0.9f); // changed while it shows
        ui.Renderer.Commands.Clear();
        var second = Assert.Single(ui.Draw(), c => c.Kind == DrawKind.FillGradient);

        Assert.NotEqual(first.ColorBottom, second.ColorBottom);
        Assert.Equal(first.Color, second.Color);
        Assert.Equal((true, new Color(0.5f, 0.75f, 0.8f), new Color(0.25f, 0.7f, 0.9f)), (texture.applyGradient, texture.gradientTop, texture.gradientBottom));
        texture.applyGradient = false;
        ui.Renderer.Commands.Clear();
        Assert.DoesNotContain(ui.Draw(), c => c.Kind == DrawKind.FillGradient);
    }
}
