/*
 * Builds an object with several UISprite children in a headless game and checks the names
 * RandomSprite gives them when the object is switched on: the prefix plus a number below the
 * count, repeated only once the names run out.
 */
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;

namespace Jigsaw.Game.Tests.Screens;

public sealed class RandomSpriteTests
{
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 5)]
    [InlineData(8, 4)]
    public void Every_sprite_gets_a_name_not_yet_given_until_all_are_used(int count, int sprites)
    {
        using var host = new HeadlessHost();
        GameRuntime.Start(host.Context);
        var obj = host.Context.Scenes.ActiveScene.CreateObject("Artwork");
        // Kept inactive until the component has its prefix and count, because the names are given
        // on activation.
        obj.SetActive(false);
        var widgets = Enumerable.Range(0, sprites).Select(i => obj.CreateChild("s" + i).AddComponent<UISprite>()).ToList();
        var random = obj.AddComponent<RandomSprite>();
        random.spriteName = "cloud_";
        random.spriteCount = count;
        obj.SetActive(true);

        var names = widgets.Select(w => w.SpriteName ?? "").ToList();
        Assert.All(names, n => Assert.Matches(@"^cloud_\d+$", n));
        Assert.All(names, n => Assert.InRange(int.Parse(n["cloud_".Length..]), 0, count - 1));
        // With 3 names for 5 sprites the first 3 must differ and the rest repeat them; with 8
        // names for 4 sprites all 4 differ.
        int distinct = Math.Min(count, sprites);
        Assert.Equal(distinct, names.Take(distinct).Distinct().Count());
        Assert.Equal(distinct, names.Distinct().Count());
    }
}
