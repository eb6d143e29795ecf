/*
 * Checks what becomes of models and pictures between their files and the engine. The model test
 * spawns a shipped model and inspects its skin and bones. The picture tests write a file, load it
 * by its name without the extension, and then use Unload or a damaged file to see when it is read
 * again and what is logged.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

public sealed class ImportTests() : TestWorld(shippedContent: true)
{
    [Fact]
    public void Near_and_far_nodes_become_one_renderer_and_a_clones_skin_follows_its_own_bones()
    {
        var rex = Spawn("extends: models/tyrannosaurus-rex");

        var skin = Assert.Single(rex.GetComponentsInChildren<SkinnedMeshRenderer>());
        Assert.Equal("Skin", skin.Name);
        Assert.True(skin.FarMesh!.Indices.Length < skin.Mesh!.Indices.Length);
        Assert.Same(Material.Find("clay"), skin.SharedMaterial);
        Assert.All(skin.Bones, bone => Assert.True(bone.IsWithin(rex.Transform)));
        // A bind pose followed by its bone's own transform must cancel out, as the model stands
        // unposed at the origin. A bone matched with another's bind pose would leave an offset.
        Assert.All(
            skin.Bones.Zip(skin.Mesh.BindPoses),
            bone => Assert.True((bone.Second * bone.First.LocalToWorld).Translation.Length() < 0.001f)
        );
    }

    [Fact]
    public void A_picture_keeps_its_pixels_on_the_way_through_a_file()
    {
        // Opposite corners differ, so a flipped row or column would show, and the half-clear pixel
        // shows whether colour survives beside alpha.
        var picture = new PixelTexture(2, 3) { [0, 0] = new(200, 100, 50, 128), [1, 2] = Color.Blue };
        Write("dots.png", Png.Encode(picture));

        Assert.Equal(picture.Bytes, Resources.Require<PixelTexture>("dots").Bytes);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void A_picture_is_read_from_its_file_again_each_time_the_device_needs_it(int newWidth)
    {
        var red = new PixelTexture(2, 2);
        red.Pixels.Fill(Color.Red);
        var path = Write("spot.png", Png.Encode(red));
        var picture = Resources.Require<PixelTexture>("spot");
        // Forces the first read, so that after Unload the pixels can come only from a second one.
        _ = picture.Bytes;
        picture.Unload();

        // Painted blue in the same size or another, or gone.
        var blue = new PixelTexture(Math.Max(newWidth, 1), 2);
        blue.Pixels.Fill(Color.Blue);
        if (newWidth == 0)
            File.Delete(path);
        else
            File.WriteAllBytes(path, Png.Encode(blue));

        Assert.Equal(4, picture.Pixels.Length);
        // The picture keeps its four pixels in each case, but a file of another size or none
        // leaves them clear and logs one line.
        Assert.Equal(newWidth == 2 ? Color.Blue : default(Color32), picture[1, 1]);
        Assert.Equal(newWidth == 2 ? 0 : 1, TakeLog().Count(line => line.Contains("\"spot\" cannot be read")));
    }

    [Fact]
    public void A_picture_from_a_file_is_read_for_the_device_and_let_go_outside_the_managed_heap()
    {
        var picture = Resources.Require<PixelTexture>("pictures/island-from-above");
        void ReadForTheDevice()
        {
            _ = picture.Bytes;
            picture.Unload();
        }
        // The first read takes what was read ahead on another thread.
        ReadForTheDevice();

        // Else every large picture would wait beside the device's copy for the next full collection.
        var allocated = Allocated(ReadForTheDevice);

        // The bound is one percent of the picture at four bytes a pixel: 40,000 for one of 1000 by
        // 1000.
        Assert.InRange(allocated, 0, picture.Width * picture.Height * 4 / 100);
    }

    [Theory]
    [InlineData("art/models/camp/tent.glb")]
    [InlineData("art/pictures/icon.png")]
    public void A_file_that_was_cut_short_is_an_error_that_names_it(string original)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Checkout.Content, original));
        var name = $"cut{Path.GetExtension(original)}";
        Write(name, bytes[..(bytes.Length / 2)]);

        Assert.Null(Resources.Load<Asset>("cut"));
        Assert.StartsWith($"content/{name}:", Assert.Single(TakeLog()));
    }
}
