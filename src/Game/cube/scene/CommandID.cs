/*
 * Tags a command for logging; CubeGame.Execute dispatches on its class instead.
 */
namespace com.tavrin.Orvanta;

public enum CommandID
{
    MovePlayer = 0,
}
