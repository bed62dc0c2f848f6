namespace Tessel;

/// <summary>A message to a platform's friend ranking: what to do (`type`) and for which player (`openId`).</summary>
public sealed class MyOpenDataMsg
{
    public string type = "";
    public string openId = "";
}
