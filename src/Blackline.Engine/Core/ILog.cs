namespace Blackline.Engine;

/// <summary>Where plain console lines go: the terminal in the hosts, a list in tests.</summary>
public interface ILog
{
    void Line(string text);
}
