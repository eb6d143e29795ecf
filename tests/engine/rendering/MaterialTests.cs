/*
 * Checks where a material's property gets its value, and when a renderer stops sharing its
 * material with its clones.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

public sealed class MaterialTests() : TestWorld(shippedContent: true)
{
    [Fact]
    public void A_property_is_the_materials_own_or_else_global_or_else_the_shaders_default()
    {
        var material = Load<Material>("{ is: Material, shader: shaders/water, floats: { _Swell: 2 } }");
        Assert.Equal(0.3f, material.GetFloat("_Glint"));

        Shader.Globals.SetFloat("_Glint", 1);
        Shader.Globals.SetFloat("_Swell", 1);

        // The material sets no _Glint, so the global 1 replaces the shader's 0.3, while its own
        // _Swell of 2 outranks the global 1.
        Assert.Equal((1, 2), (material.GetFloat("_Glint"), material.GetFloat("_Swell")));
    }

    [Fact]
    public void A_renderers_own_material_is_copied_once_and_changes_no_other()
    {
        var first = Spawn("MeshRenderer: { materials: clay }").GetComponent<Renderer>()!;
        var second = first.SceneObject.Clone().GetComponent<Renderer>()!;

        first.Material!.Color = Color.Red;
        // Assigning the materials back must not make them count as shared, or reading Material
        // below would copy again and differ from the SharedMaterial read just before it.
        first.Materials = first.Materials;

        Assert.Same(first.SharedMaterial, first.Material);
        Assert.Equal((Color.Red, Color.White), (first.SharedMaterial!.Color, second.SharedMaterial!.Color));
    }
}
