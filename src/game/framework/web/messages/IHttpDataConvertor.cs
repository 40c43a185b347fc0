namespace TOVAM;

/// <summary>Says how an application's packages look on the wire.</summary>
public interface IHttpDataConvertor
{
    /// <summary>Returns the request's body. It may still change the headers that are sent with it.</summary>
    byte[] ConvertSendNetDataToBytes(HttpSendPackage package, Dictionary<string, string>? headers);

    HttpRevPackage? FillRevNetData(HttpRevPackage? package, string reply, Dictionary<string, string> headers);
}
