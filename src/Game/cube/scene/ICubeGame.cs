namespace com.tavrin.Orvanta;

/// <summary>What the cube screens may ask of a running level.</summary>
public interface ICubeGame
{
    void Restart();
}
