namespace Ostral.Data;

/// <summary>Base of the records read from the definition files. The loader fills them; the hooks are optional.</summary>
public class DataDef
{
    public virtual void loadFromXML(System.Xml.XmlReader reader) { }

    public virtual void loadFromCSV(string line) { }
}
