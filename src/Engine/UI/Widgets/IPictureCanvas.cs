namespace Orvanta.Engine.UI;

/// <summary>
/// What a picture is drawn on: shapes in a 100 × 100 box with y down, colours as RGB hex, angles in degrees clockwise
/// from the top. The game says what each picture is; the window paints it onto the image's rectangle.
/// </summary>
public interface IPictureCanvas
{
    void Circle(float x, float y, float r, uint rgb, float alpha = 1f);
    void Ellipse(float x, float y, float rx, float ry, uint rgb, float alpha = 1f);
    void Pie(float x, float y, float r, float start, float end, uint rgb);
    void GradientCircle(float x, float y, float r, uint top, uint bottom);
    void Ring(float x, float y, float r, float thickness, uint rgb, float start = 0, float end = 360, float alpha = 1f);
    void Box(float x, float y, float w, float h, float radius, uint rgb, float alpha = 1f);
    void GradientBox(float x, float y, float w, float h, float radius, uint top, uint bottom);
    void Outline(float x, float y, float w, float h, float radius, float width, uint rgb);
    void Line(float x1, float y1, float x2, float y2, float thickness, uint rgb, float alpha = 1f);
    void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, uint rgb);
    void Quad(uint rgb, float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4);
    void Star(float x, float y, float outer, float inner, uint rgb);
    void Letter(char letter, float x, float y, float size, uint rgb);
}
