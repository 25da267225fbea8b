"""Art that several level sources draw alike (a twin's scene, a figure two levels share): one module each."""
