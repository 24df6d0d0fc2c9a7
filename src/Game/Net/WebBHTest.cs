namespace Game.Net;

/// <summary>The test reply a server may send (protocol id 1000).</summary>
public sealed class WebBHTest
{
    public int RDATA;
}
