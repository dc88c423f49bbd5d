/*
 * Checks that the icon names in the Icons lists and in two CSV tables each lead to a drawing, and
 * that the drawing stays in a square from 0 to 100 on both axes. The two name sources feed one
 * theory, so a new table row or list entry becomes a new test case without a change here. Each
 * drawing runs against a canvas that paints nothing and stores coordinates, which the test then
 * checks.
 */
using System.Text.RegularExpressions;
using Orvanta.Engine.Assets;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Tests.Shell;

public sealed partial class GamePicturesTests
{
    public static TheoryData<string> NamedIcons => [.. Icons.All, .. Icons.ConfettiRibbons];

    /// <summary>Every sprite name the data tables give a picture by, as the skin chooser and the shop cards show them.</summary>
    public static TheoryData<string> TableSprites =>
    [
        .. new[] { "Assets/Orvanta/DataTables/PlayerSkin.csv", "Assets/Restaurant/GameDataTables/Shop.csv" }
            .SelectMany(table => SpriteName().Matches(File.ReadAllText(Path.Combine(AssetRoot.Find(), table))))
            .Select(match => match.Value)
            .Distinct(),
    ];

    [Theory]
    [MemberData(nameof(NamedIcons))]
    [MemberData(nameof(TableSprites))]
    public void Each_sprite_the_game_names_has_a_picture_drawn_inside_its_box(string name)
    {
        var canvas = new RecordingCanvas();

        // The null-forgiving mark only quiets the compiler: for a name without a picture this call
        // throws, which fails that name's case.
        GamePictures.Find(name)!(canvas);

        // Assert.All passes on an empty list, so a picture that draws nothing has to be caught
        // here.
        Assert.NotEmpty(canvas.Points);
        Assert.All(canvas.Points, point => Assert.InRange(point, 0f, 100f));
    }

    [Theory]
    [InlineData("icon_nothing")]
    [InlineData("icon_shop_pizza_grand")]
    [InlineData("icon_skin_cube")]
    public void A_name_of_no_picture_has_none(string name) => Assert.Null(GamePictures.Find(name));

    /// <summary>
    /// The match ends at the first character outside the set, such as the comma after a CSV cell.
    /// Upper-case letters also end it.
    /// </summary>
    [GeneratedRegex(@"\bicon_[a-z0-9_]+")]
    private static partial Regex SpriteName();

    /// <summary>Keeps the coordinates each shape is placed at.</summary>
    private sealed class RecordingCanvas : IPictureCanvas
    {
        public List<float> Points { get; } = new();

        /// <summary>
        /// Shapes given by a centre record that point alone, so their radius takes no part in the
        /// range check.
        /// </summary>
        public void Circle(float x, float y, float r, uint rgb, float alpha = 1f) => Points.AddRange([x, y]);
        public void Ellipse(float x, float y, float rx, float ry, uint rgb, float alpha = 1f) => Points.AddRange([x, y]);
        public void Pie(float x, float y, float r, float start, float end, uint rgb) => Points.AddRange([x, y]);
        public void GradientCircle(float x, float y, float r, uint top, uint bottom) => Points.AddRange([x, y]);
        public void Ring(float x, float y, float r, float thickness, uint rgb, float start = 0, float end = 360, float alpha = 1f) => Points.AddRange([x, y]);
        /// <summary>
        /// Two opposite corners are recorded, so the size counts: x 80 with w 30 records 110 and
        /// fails the range check.
        /// </summary>
        public void Box(float x, float y, float w, float h, float radius, uint rgb, float alpha = 1f) => Points.AddRange([x, y, x + w, y + h]);
        public void GradientBox(float x, float y, float w, float h, float radius, uint top, uint bottom) => Points.AddRange([x, y, x + w, y + h]);
        public void Outline(float x, float y, float w, float h, float radius, float width, uint rgb) => Points.AddRange([x, y, x + w, y + h]);
        public void Line(float x1, float y1, float x2, float y2, float thickness, uint rgb, float alpha = 1f) => Points.AddRange([x1, y1, x2, y2]);
        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, uint rgb) => Points.AddRange([x1, y1, x2, y2, x3, y3]);
        public void Quad(uint rgb, float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4) => Points.AddRange([x1, y1, x2, y2, x3, y3, x4, y4]);
        public void Star(float x, float y, float outer, float inner, uint rgb) => Points.AddRange([x, y]);
        public void Letter(char letter, float x, float y, float size, uint rgb) => Points.AddRange([x, y]);
    }
}
